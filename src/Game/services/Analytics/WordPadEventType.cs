/// <summary>The word-notebook events: the property key count and the three event names.</summary>
public enum WordPadEventType
{
    count = 0,
    addWordPad = 1,
    removeWordPad = 2,
    clearWordPad = 3,
}
