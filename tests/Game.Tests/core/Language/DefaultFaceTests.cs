/*
 * Checks that Global.GetSystemLanguage also passes the face of the settled edition to the host's
 * IFontFaceSelector. A fake selector registered in the scope's App records the face and counts the
 * writes.
 */
using Engine;

namespace Game.Tests.core.Language;

/// <summary>Texts that name no face follow the edition the game settles on, not the machine's culture.</summary>
public class DefaultFaceTests
{
    private sealed class Selector : IFontFaceSelector
    {
        public string DefaultFace { get; set; } = "SC";
        public int Sets;
        /// <summary>
        /// Only writes through the interface are counted, which is how the game reaches the
        /// selector.
        /// </summary>
        string IFontFaceSelector.DefaultFace { get => DefaultFace; set { DefaultFace = value; Sets++; } }
    }

    [Fact]
    public void TheHostsDefaultFaceFollowsTheSettledEditionAndItsChanges()
    {
        using var scope = new LanguageScope(10, "US");
        var selector = new Selector();
        scope.App.SetService<IFontFaceSelector>(selector);

        Assert.Equal(41, Global.GetSystemLanguage());
        Assert.Equal("TC", selector.DefaultFace);
        Global.GetSystemLanguage();
        // A second call with the edition unchanged must not write the face again.
        Assert.Equal(1, selector.Sets);

        var record = scope.Record(22);
        Global.GetSystemLanguage();
        Assert.Equal("JP", selector.DefaultFace);
        // The edition can change while the game runs, and the next call has to carry the new face
        // over.
        record.curLanguage = 23;
        Global.GetSystemLanguage();
        Assert.Equal("KR", selector.DefaultFace);
    }
}
