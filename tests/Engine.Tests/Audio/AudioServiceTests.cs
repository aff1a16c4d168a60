/*
 * Checks the audio service's rules for voices, music, switches, volume and backend failure without
 * any sound device. Each test puts a service over a backend that either records calls or throws on
 * a chosen one, with clips read from a temporary folder. The service takes its time from the app's
 * manual clock, so sounds end only as a test runs the app forward. Assertions then compare the
 * service's own state with what reached the backend.
 */
using Engine.Tests.Resources;

namespace Engine.Tests.Audio;

public class AudioServiceTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly App app = new(EngineClock.Manual(new DateTime(2026, 1, 1)));
    private readonly AudioClips clips;

    public AudioServiceTests()
    {
        // Clips of one second and of a quarter second at a low rate keep the files tiny.
        dir.Write("long.wav", new AudioClip("long", new short[8000], 8000, 1).ToWav());
        // 2000 samples at 8000 a second last 0.25 s; the long clip's 8000 last 1 s.
        dir.Write("short.wav", new AudioClip("short", new short[2000], 8000, 1).ToWav());
        clips = new AudioClips(dir.Path);
    }

    public void Dispose()
    {
        app.Dispose();
        dir.Dispose();
    }

    /// <summary>
    /// Throws on one chosen kind of call. The count goes up before the throw, so the failing call
    /// is included in it.
    /// </summary>
    private sealed class FailingBackend(string failOn) : IAudioBackend
    {
        public int Calls { get; private set; }
        private void Call(string what)
        {
            Calls++;
            if (what == failOn) throw new InvalidOperationException("no audio hardware");
        }
        public void PlaySound(int voice, AudioClip clip, float volume) => Call("sound");
        public void PlayMusic(AudioClip clip, bool loop, float volume) => Call("music");
        public void StopMusic() => Call("stop");
        public void SetMusicVolume(float volume) => Call("volume");
        public void SetSoundVolume(float volume) => Call("volume");
    }

    [Theory]
    [InlineData("sound")]
    [InlineData("music")]
    [InlineData("volume")]
    public void FirstBackendFailureTurnsAudioOffWithOneLogLine(string failOn)
    {
        var backend = new FailingBackend(failOn);
        var audio = new AudioService(backend, clips, app.Clock);
        using var log = new LogCapture();

        // These three steps reach the volume, music and sound calls in turn, so whichever one is
        // set to fail has done so before availability is checked.
        audio.MusicVolume = 0.5f;
        audio.PlayMusic("long");
        audio.PlaySound("short");
        Assert.False(audio.IsAvailable);
        // Taken after the failure and compared at the end: the later plays, stop, volume change
        // and Dispose must leave the backend untouched.
        int callsAtFailure = backend.Calls;

        Assert.False(audio.PlaySound("short"));
        Assert.False(audio.PlayMusic("long"));
        audio.StopMusic();
        audio.SoundVolume = 0.2f;
        audio.Dispose();

        Assert.Equal(callsAtFailure, backend.Calls);
        Assert.Null(audio.CurrentMusic);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("audio is off", line.Message);
    }

    [Fact]
    public void FullPoolCutsOffTheOldestSoundAndPrefersAFreeVoice()
    {
        var backend = new NullAudioBackend();
        var audio = new AudioService(backend, clips, app.Clock, voices: 3);

        audio.PlaySound("long");             // t=0 on voice 0, ends at 1.0
        app.RunSeconds(0.5);
        audio.PlaySound("long");             // t=0.5 on voice 1
        audio.PlaySound("long");             // t=0.5 on voice 2
        Assert.Equal(3, audio.ActiveVoices);
        app.RunSeconds(0.6);                 // voice 0 has ended
        audio.PlaySound("short");            // takes the free voice 0
        // Voices 1 and 2 both started at 0.5, and voice 0 restarted at about 1.1; the tie for
        // oldest goes to the lower index.
        audio.PlaySound("short");            // all busy: cuts off voice 1, the oldest start

        Assert.Equal(new[] { 0, 1, 2, 0, 1 }, backend.Sounds.Select(s => s.Voice));
        Assert.Equal(3, audio.ActiveVoices);
        // This reaches about 2.1, past the last end: voice 2 runs out at 1.5 and the two short
        // sounds at about 1.35.
        app.RunSeconds(1);
        Assert.Equal(0, audio.ActiveVoices);
    }

    [Fact]
    public void ManySoundsInOneFrameNeverUseMoreThanThePool()
    {
        var backend = new NullAudioBackend();
        var audio = new AudioService(backend, clips, app.Clock, voices: 4);

        // The clock stands still in this loop, so no sound ends by itself: from the fifth on, each
        // must cut one off and still report success.
        for (int i = 0; i < 10; i++) Assert.True(audio.PlaySound("short"));

        Assert.Equal(10, backend.Sounds.Count);
        Assert.All(backend.Sounds, s => Assert.InRange(s.Voice, 0, 3));
        Assert.Equal(4, audio.ActiveVoices);
    }

    [Fact]
    public void AHeadlessRunKeepsOnlyTheLatestSounds()
    {
        var backend = new NullAudioBackend();
        var audio = new AudioService(backend, clips, app.Clock, voices: 4);

        // An hour of play's worth of sounds, with the last one told apart.
        for (int i = 0; i < 20000; i++) audio.PlaySound("short");
        audio.PlaySound("long");

        // The recorded list may grow to twice Kept before it is trimmed, hence a range and not an
        // exact count. The separate SoundsPlayed counter still has to reach 20001.
        Assert.InRange(backend.Sounds.Count, NullAudioBackend.Kept, 2 * NullAudioBackend.Kept);
        Assert.Equal("long", backend.Sounds[^1].Clip);
        Assert.Equal(20001, backend.SoundsPlayed);
    }

    [Fact]
    public void SwitchesGateWhatStartsButDoNotStopWhatPlays()
    {
        var backend = new NullAudioBackend();
        var audio = new AudioService(backend, clips, app.Clock);
        audio.PlayMusic("Audio/long", loop: true);

        // The music has to be playing before the switches go off, since a start is refused
        // afterwards.
        audio.MusicOn = false;
        audio.SoundOn = false;
        Assert.False(audio.PlaySound("short"));
        Assert.False(audio.PlayMusic("short"));

        Assert.Empty(backend.Sounds);
        Assert.Equal(0, audio.ActiveVoices);
        Assert.Equal("long", backend.Music);
        Assert.Equal("long", audio.CurrentMusic);
        // One start in all: the refused request neither replaced nor restarted the looping clip.
        Assert.Equal(1, backend.MusicStarts);
    }

    [Fact]
    public void MusicWithoutLoopRunsOutAndLoopingMusicDoesNot()
    {
        var backend = new NullAudioBackend();
        var audio = new AudioService(backend, clips, app.Clock);

        audio.PlayMusic("short", loop: false);
        // Twice the clip's 0.25 s, so the music has run out by the clock without a call to
        // StopMusic.
        app.RunSeconds(0.5);
        Assert.Null(audio.CurrentMusic);

        audio.PlayMusic("short", loop: true);
        // Twenty clip lengths, which a looping clip must outlast.
        app.RunSeconds(5);
        Assert.Equal("short", audio.CurrentMusic);
        Assert.True(backend.MusicLoop);

        audio.StopMusic();
        Assert.Null(audio.CurrentMusic);
        Assert.Null(backend.Music);
    }

    [Fact]
    public void MissingClipPlaysNothingAndStopsTheMusic()
    {
        var backend = new NullAudioBackend();
        var audio = new AudioService(backend, clips, app.Clock);
        using var log = new LogCapture();
        audio.PlayMusic("long");

        Assert.False(audio.PlaySound("nope"));
        // Unlike a request refused by the switch, a request for a missing clip ends the music
        // already playing.
        Assert.False(audio.PlayMusic("nope"));

        Assert.Empty(backend.Sounds);
        Assert.Null(backend.Music);
        // A missing clip is not a backend failure, so audio stays on.
        Assert.True(audio.IsAvailable);
    }

    /// <summary>
    /// The master volume is clamped to 0..1 before it scales the sound: 2 counts as 1, -1 as 0, and
    /// 0.5 with 0.5 is heard at 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(-1f, 1f, 0f)]
    public void SoundVolumeIsClampedAndScalesEachSound(float master, float each, float heard)
    {
        var backend = new NullAudioBackend();
        var audio = new AudioService(backend, clips, app.Clock) { SoundVolume = master };

        audio.PlaySound("short", each);

        Assert.Equal(heard, backend.Sounds[0].Volume, 5);
        // The backend is also told the clamped master volume itself, apart from the product sent
        // with each sound.
        Assert.Equal(Math.Clamp(master, 0, 1), backend.SoundVolume, 5);
    }
}
