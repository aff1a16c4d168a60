/*
 * Covers the sound manager's pool of effect sources, music playback, the sound table and phone
 * vibration, with the audio and vibrator replaced by recorders. The rig supplies short clips and a
 * record whose switches decide what may play. An effect takes a source from the unused list or
 * makes a new one, holds it in the used list while it sounds, and gives it back as frames pass, so
 * tests must advance the rig before looking at idle sources.
 */
using Engine;

namespace Game.Tests.core.UI.Sound;

public sealed class SoundAndVibrationTests : IDisposable
{
    private readonly UIRig rig = new();

    public SoundAndVibrationTests()
    {
        // Each clip lasts 0.1 s, so the 0.3 s waits below outlast any effect.
        foreach (var name in new[] { "button", "right", "wrong", "win", "bgm" }) rig.AddClip(name, 0.1);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Counts effect sources only: the music source and destroyed ones are left out.
    /// </summary>
    private static List<SoundSource> Sources() =>
        SoundMgr.Inst.GameObject.Components.OfType<SoundSource>().Where(s => !s.IsDestroyed && !s.isMusic).ToList();

    [Fact]
    public void FourEffectsAtOnceMakeFourSourcesAndThreeStayIdleAfterwards()
    {
        var mgr = SoundMgr.Inst;
        foreach (var name in new[] { "button", "right", "wrong", "win" }) mgr.PlaySound(name);

        Assert.Equal(4, Sources().Count);
        Assert.Equal(4, mgr.usedSoundAudioSourceList.Count);
        Assert.Equal(["button", "right", "wrong", "win"], rig.Played);

        rig.Seconds(0.3);

        Assert.Empty(mgr.usedSoundAudioSourceList);
        // Four sources finished but three are kept idle; the fourth is destroyed, as the count of
        // live sources confirms.
        Assert.Equal(3, mgr.unusedSoundAudioSourceList.Count);
        Assert.Equal(3, Sources().Count);
    }

    [Fact]
    public void AnIdleSourceIsReusedOldestFirst()
    {
        var mgr = SoundMgr.Inst;
        mgr.PlaySound("button");
        // A frame between the two plays keeps their starts apart, so that there is an older
        // source.
        rig.Frames(1);
        mgr.PlaySound("right");
        rig.Seconds(0.3);
        var oldest = mgr.unusedSoundAudioSourceList[0];

        mgr.PlaySound("win");

        Assert.Same(oldest, mgr.usedSoundAudioSourceList.Single());
        Assert.Equal("win", oldest.clip!.Name);
        // Still two: the third play took the idle source at index 0 instead of adding one.
        Assert.Equal(2, Sources().Count);
    }

    [Fact]
    public void WithSoundsOffNothingPlaysAndNoSourceIsMade()
    {
        rig.Record.isPlaySound = false;
        SoundMgr.Inst.PlaySound("button");
        Assert.Empty(Sources());
        Assert.Empty(rig.Played);
    }

    [Fact]
    public void ANameWithoutAClipPlaysNothingAndIsNotLookedUpAgain()
    {
        var mgr = SoundMgr.Inst;
        mgr.PlaySound("no_such_sound");
        mgr.PlaySound("no_such_sound");
        rig.Frames(2);

        // The failed lookup is remembered as a key with a null clip, so callers must expect null
        // values in this dictionary.
        Assert.True(mgr.audioClipDict.ContainsKey("no_such_sound"));
        Assert.Null(mgr.audioClipDict["no_such_sound"]);
        Assert.Empty(rig.Played);
        Assert.Empty(mgr.usedSoundAudioSourceList);
    }

    [Fact]
    public void MusicRestartsFromItsStartOnEveryPlayAndFollowsTheMusicSwitch()
    {
        var mgr = SoundMgr.Inst;
        mgr.PlayMusic("bgm", true);
        mgr.PlayMusic("bgm", true);
        Assert.Equal(2, rig.Audio.MusicStarts);
        Assert.Equal("bgm", rig.Audio.Music);
        Assert.True(rig.Audio.MusicLoop);

        mgr.StopMusic();
        Assert.Null(rig.Audio.Music);

        rig.Record.isPlayMusic = false;
        mgr.PlayMusic("bgm", true);
        // The count stays at 2 from the earlier plays, so the refused call started nothing.
        Assert.Equal(2, rig.Audio.MusicStarts);
    }

    [Fact]
    public void TheSoundTableNamesSevenClips()
    {
        var table = global::Config.soundConfig.getInstace();
        Assert.Equal(7, table.RowNum);
        Assert.Equal(["mapcoin", "bgm", "hitwall", "collectcoin", "levelup", "button", "buygun"], table.AllData.Values.Select(r => r.resource));
        Assert.Equal("通用点击音效", table.getCell(6)!.name);
        Assert.Null(table.getCell(8));
        // Text keys must match exactly: the number 6 finds the button row, but "06" does not.
        Assert.Null(table.getCell("06"));

        SoundMgr.Inst.PlaySound(6);
        Assert.Equal(["button"], rig.Played);
    }

    /// <summary>
    /// Light, medium and heavy give 30, 2000 and 3000 and obey the switch; the direct
    /// DoAndroidShake call with true gets its 5 through either way.
    /// </summary>
    [Theory]
    [InlineData(true, new long[] { 30, 2000, 3000, 5 })]
    [InlineData(false, new long[] { 5 })]
    public void VibrationsFollowThePlayersSwitch(bool on, long[] expected)
    {
        var felt = new List<long>();
        PhoneVibrator.Device = felt.Add;
        rig.Record.isShake = on;

        ShakePhone.ShakeLight();
        ShakePhone.ShakeMedium();
        ShakePhone.ShakeHeavy();
        ShakePhone.DoAndroidShake(0, 5, true);

        Assert.Equal(expected, felt);
    }

    [Fact]
    public void ADesktopWithoutAVibratorNotesEachLengthOnce()
    {
        using var log = new LogCapture();
        ShakePhone.ShakeLight();
        ShakePhone.ShakeLight();
        ShakePhone.ShakeHeavy();
        // Three calls but two distinct lengths, since the light one repeats, hence two log lines.
        Assert.Equal(2, log.At(LogLevel.Info).Count(l => l.StartsWith("[ShakePhone]")));
    }
}
