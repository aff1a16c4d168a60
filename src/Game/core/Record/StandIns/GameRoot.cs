/// <summary>Stand-in for the root object's flag that the record's initialisation reads.</summary>
public sealed class GameRoot
{
    /// <summary>Set once the live record has been initialised; InitData does nothing after.</summary>
    public static bool PlayerDataInitFinish;
}
