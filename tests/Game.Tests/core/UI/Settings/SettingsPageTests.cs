/*
 * Drives the real settings page and its language question inside a running headless game. The
 * tests start from InMainMenu, open pages by tapping or through PageMgr, and compare the live
 * record with what the widgets show. Because pages and switches animate, the tests let game time
 * pass between opening something and tapping or measuring it. The restart test runs two games one
 * after the other and carries the saved record between them as JSON.
 */
using Engine;
using Engine.UI;
using static Game.Tests.core.UI.Settings.SettingsRig;
using Game.Tests.core.Runtime;

namespace Game.Tests.core.UI.Settings;

// The game's page, not the stand-in of the page tests one folder up.
using UISettings = global::UISettings;

public sealed class SettingsPageTests
{
    [Fact]
    public void ScriptSwitchesThroughEveryEditionAndEachSwitchRelabelsThePage()
    {
        using var rig = InMainMenu();
        // The script does the tapping; the check after it relies on the script making 41 its last
        // switch.
        ScriptTests.Run("settings-languages.txt", rig.Driver);
        Assert.Equal(41, Live.curLanguage);
    }

    [Fact]
    public void CurrentEditionButtonIsTheOneThatCannotBePressed()
    {
        using var rig = InMainMenu(r => r.curLanguage = 23);
        PageMgr.ShowPage<UISettings>();
        rig.Frames(2);
        var page = PageMgr.GetPage<UISettings>()!;
        // The order of the keys is compared too, not just which editions are present.
        Assert.Equal(new[] { 40, 41, 22, 23 }, page.languageBtns.Keys);
        foreach (var (lang, btn) in page.languageBtns)
        {
            var text = btn.Transform.GetChild(0).GameObject.GetComponent<Label>()!;
            // For edition 23, its own button is disabled and has the current-edition colour, while
            // 40, 41 and 22 stay pressable in the other colour.
            Assert.Equal(lang != 23, btn.Interactable);
            Assert.Equal(lang == 23 ? UISettings.CurrentEditionText : UISettings.OtherEditionText, text.Color);
        }
    }

    /// <summary>
    /// The sentence comes from the first language and the name from the second: 22 to 40 gives a
    /// Japanese question containing 简体中文. The name's place in the sentence differs by language, so
    /// each one needs its own template.
    /// </summary>
    [Theory]
    [InlineData(40, 22, "确认要切换成<color=#3a3a3a>日本語</color>？")]
    [InlineData(22, 40, "言語を<color=#3a3a3a>简体中文</color>に変更しますか？")]
    [InlineData(23, 41, "<color=#3a3a3a>繁體中文</color>(으)로 변경하시겠습니까?")]
    public void QuestionIsInTheCurrentLanguageAndNamesTheTargetInItsOwn(int from, int to, string question)
    {
        using var rig = InMainMenu(r => r.curLanguage = from);
        PageMgr.ShowPage<UIChangeLanConfirm>(to);
        rig.Frames(1);
        Assert.Equal(question, rig.Driver.ReadText(Confirm + "/Image/info"));
    }

    [Fact]
    public void CancelKeepsTheLanguageAndConfirmSwitchesIt()
    {
        using var rig = InMainMenu();
        OpenSettings(rig);
        rig.Driver.Wait(1);
        rig.Driver.Tap(SettingsPage + "/Image/language/kr");
        rig.Driver.Wait(0.2);
        rig.Driver.Tap(Confirm + "/Image/buttons/btn_cancel");
        // The tap on the Korean button only asks; the language stays 40 until btn_ok is tapped.
        Assert.Equal(40, Live.curLanguage);
        Assert.False(PageMgr.isPageVisible<UIChangeLanConfirm>());

        rig.Driver.Wait(0.2);
        rig.Driver.Tap(SettingsPage + "/Image/language/kr");
        rig.Driver.Wait(0.2);
        rig.Driver.Tap(Confirm + "/Image/buttons/btn_ok");
        Assert.Equal(23, Live.curLanguage);
        // The settings page stayed open under the question, so its buttons must have followed the
        // switch: 23 is now locked and 40 free again.
        Assert.False(PageMgr.GetPage<UISettings>()!.languageBtns[23].Interactable);
        Assert.True(PageMgr.GetPage<UISettings>()!.languageBtns[40].Interactable);
    }

    [Fact]
    public void SwitchClicksFlipTheFlagAndSlideTheKnobToTheOtherSide()
    {
        using var rig = InMainMenu();
        PageMgr.ShowPage<UISettings>();
        rig.Driver.Wait(0.5);
        string knob = SettingsPage + "/Image/PlaySoundBox/CtrlBg/Checkmark";
        var t = rig.Driver.Find(knob)!.Transform;
        Assert.Equal(UISettings.KnobOnX, t.LocalPosition.X);

        rig.Driver.Tap(SettingsPage + "/Image/PlaySoundBox/CtrlBg");
        // The flag flips with the tap itself, while the knob reaches its new side only after
        // KnobSlideSeconds.
        Assert.False(Live.isPlaySound);
        rig.Driver.Wait(UISettings.KnobSlideSeconds);
        Assert.Equal(UISettings.KnobOffX, t.LocalPosition.X);
        Assert.Equal("settings_close", t.GameObject.GetComponent<Image>()!.Sprite?.Name);
        // The other two flags must keep their values, which shows that the sound switch is tied to
        // its own flag alone.
        Assert.True(Live.isPlayMusic);
        Assert.True(Live.isShake);
    }

    [Fact]
    public void TogglesSurviveARestart()
    {
        // Declared outside the using block because the first game must be disposed before the
        // second starts; only this JSON passes between them.
        string profileCopy;
        using (var rig = InMainMenu())
        {
            OpenSettings(rig);
            rig.Driver.Wait(1);
            rig.Driver.Tap(SettingsPage + "/Image/PlayMusicBox/CtrlBg");
            rig.Driver.Wait(0.2);
            rig.Driver.Tap(SettingsPage + "/Image/ShakeBox/CtrlBg");
            rig.App.Quit();
            // Read from the prefs after Quit, so the copy holds what was stored and not the live
            // object.
            var stored = RuntimeRig.Stored(rig.Prefs);
            profileCopy = RecordSerializer.ToJson(stored);
        }
        using (var again = new RuntimeRig(seed: prefs => prefs.SetString(PlayerDataStore.Key, profileCopy)))
        {
            again.RunToGameScene();
            // Sound was never tapped and stays on; music and shake were each tapped once and must
            // come back off, in the record and in the knob positions.
            Assert.True(Live.isPlaySound);
            Assert.False(Live.isPlayMusic);
            Assert.False(Live.isShake);
            PageMgr.ShowPage<UISettings>();
            again.Driver.Wait(0.5);
            Assert.Equal(UISettings.KnobOnX, again.Driver.Find(SettingsPage + "/Image/PlaySoundBox/CtrlBg/Checkmark")!.Transform.LocalPosition.X);
            Assert.Equal(UISettings.KnobOffX, again.Driver.Find(SettingsPage + "/Image/PlayMusicBox/CtrlBg/Checkmark")!.Transform.LocalPosition.X);
            Assert.Equal(UISettings.KnobOffX, again.Driver.Find(SettingsPage + "/Image/ShakeBox/CtrlBg/Checkmark")!.Transform.LocalPosition.X);
        }
    }
}
