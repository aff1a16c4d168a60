using Engine;

// The child of the player record's kill test: saves numbered records into a preference store in
// a loop until it is killed. Each record carries its number in iButterfly and, in sPlayerName,
// the digest of its own text (taken with sPlayerName empty), so the parent can tell a whole
// record from any other text without rebuilding it.
//
//   RecordKillHost <folder>
// stdout: "start N" once the stored record N is loaded (0 = none), then "saved N" after each save.

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: RecordKillHost <folder>");
    return 2;
}

Log.ConsoleEnabled = false;
var epoch = new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);
var clock = EngineClock.Manual(epoch);
using var app = new App(clock);
var store = new PrefsStore(args[0]);
Prefs.Use(store);

var load = PlayerDataStore.LoadOrCreate();
if (load.BackupKey != null) Console.WriteLine("backup " + load.BackupKey);
int seq = load.IsNew ? 0 : load.Record.iButterfly;
Console.WriteLine("start " + seq);

while (true)
{
    seq++;
    clock.SetWallClock(epoch.AddSeconds(seq));
    var record = KillRecord.Make(seq);
    if (!record.SaveData())
    {
        Console.WriteLine("failed " + seq);
        return 1;
    }
    Console.WriteLine("saved " + seq);
}
