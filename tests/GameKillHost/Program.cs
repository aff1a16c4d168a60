using Engine;

// The whole game (the desktop host's own entry, same options) with a stop after each write of
// prefs.json: the write's number goes to stdout as "kill-host: saved N" and the game's writing
// thread waits there for a line on stdin. The parent reads the file while nothing can change it,
// then answers "go" or kills the process, so a kill lands exactly after the write it chose.
// Closed stdin lets the game run on without stops.
//
// One option of its own, taken out before the game sees the rest: --slot-draw N fixes the slot
// machine's weighted draw at N, so a kill test knows the prize a spin pays.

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
var rest = new List<string>(args);
int draw = rest.IndexOf("--slot-draw");
if (draw >= 0 && draw + 1 < rest.Count)
{
    int fixedDraw = int.Parse(rest[draw + 1], System.Globalization.CultureInfo.InvariantCulture);
    SlotUtils.Draw = _ => fixedDraw;
    rest.RemoveRange(draw, 2);
}
return Desktop.Program.Main([.. rest]);

internal static class KillHostProtocol
{
    public const string Saved = "kill-host: saved ";
}
