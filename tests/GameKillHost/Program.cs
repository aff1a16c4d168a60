using Engine;

// The whole game (the desktop host's own entry, same options) with a stop after each write of
// prefs.json: the write's number goes to stdout as "kill-host: saved N" and the game's writing
// thread waits there for a line on stdin. The parent reads the file while nothing can change it,
// then answers "go" or kills the process, so a kill lands exactly after the write it chose.
// Closed stdin lets the game run on without stops.

int written = 0;
bool talking = true;
var gate = new object();
PrefsStore.Written = path =>
{
    lock (gate)
    {
        if (!talking) return;
        written++;
        Console.Out.WriteLine(KillHostProtocol.Saved + written.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Console.Out.Flush();
        if (Console.In.ReadLine() == null) talking = false;
    }
};
return Desktop.Program.Main(args);

internal static class KillHostProtocol
{
    public const string Saved = "kill-host: saved ";
}
