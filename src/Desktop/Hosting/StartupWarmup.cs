using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Desktop.Hosting;

/// <summary>
/// While the window opens (a few hundred milliseconds the main thread spends waiting on the
/// display), a worker makes the first use of what the start-up then needs on the main thread: the
/// JSON reader of the settings, layouts and atlas indexes, the HTTP transport the services make,
/// the machine's description the device id is built from. Their types, tables and code are then
/// ready when the main thread gets there. It opens no connection, writes nothing, keeps nothing.
/// </summary>
public static class StartupWarmup
{
    // Shaped like the game's files: comments, nesting, numbers, text outside ASCII, escapes.
    private const string Sample = "{ // a layout\n \"name\": \"bg\", \"rect\": { \"stretch\": true, \"pos\": [0, -40.5] },\n" +
                                  " \"components\": { \"Text\": { \"text\": \"成语\\n\\u5408\", \"fontSize\": 32, \"color\": null } }, }";

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static Task Start() => Task.Run(Warm);

    private static void Warm()
    {
        try
        {
            var node = JsonNode.Parse(Sample, documentOptions: Options);
            foreach (var (_, value) in node!.AsObject())
                if (value is JsonObject o) foreach (var (_, inner) in o) _ = inner?.GetValueKind();
            _ = node["rect"]?["pos"]?.AsArray()[1]?.GetValue<double>();
            using var doc = JsonDocument.Parse(Sample, Options);
            foreach (var p in doc.RootElement.EnumerateObject()) _ = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : p.Value.GetRawText();
            _ = node.ToJsonString();

            // Made and dropped: a transport opens nothing until it is sent a request.
            new System.Net.Http.SocketsHttpHandler().Dispose();
            _ = System.Runtime.InteropServices.RuntimeInformation.OSDescription;
            _ = System.Runtime.InteropServices.RuntimeInformation.OSArchitecture.ToString();
        }
        catch (Exception e)
        {
            // Only time is at stake: the start-up reads its files the same way without this.
            Log.Info($"host: start-up warm-up stopped ({e.GetType().Name}: {e.Message})");
        }
    }
}
