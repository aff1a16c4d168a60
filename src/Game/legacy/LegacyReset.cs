/// <summary>The template content's statics back to a process start (see <see cref="GameReset"/>).</summary>
internal static class LegacyReset
{
    internal static void All()
    {
    }
}
