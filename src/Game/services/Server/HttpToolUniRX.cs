using Engine;
using Tovel.Common;

namespace Tools;

/// <summary>
/// HTTP POST and GET for the services over the engine's HTTP client. Callbacks run on the main
/// thread; success gets the reply body, failure the error's text (a request with no usable
/// address fails at once). An exception inside a callback is logged and reported to crash
/// reporting, and the game goes on.
/// </summary>
public static class HttpToolUniRX
{
    public static void Post(string? url, byte[] body, Action<string> success, Action<string>? failure, Dictionary<string, string>? headers)
    {
        var http = App.Current?.GetService<HttpService>();
        if (http == null)
        {
            Fail(failure, url, "no HTTP service is running");
            return;
        }
        http.Post(url, body, result => Complete(result, success, failure), headers);
    }

    public static void Get(string? url, Action<string> success, Action<string>? failure)
    {
        var http = App.Current?.GetService<HttpService>();
        if (http == null)
        {
            Fail(failure, url, "no HTTP service is running");
            return;
        }
        http.Get(url, result => Complete(result, success, failure));
    }

    private static void Complete(HttpResult result, Action<string> success, Action<string>? failure)
    {
        if (result.IsSuccess) Run(() => success(result.Text), result.Url);
        else if (failure != null) Run(() => failure(result.Error), result.Url);
    }

    private static void Fail(Action<string>? failure, string? url, string error)
    {
        Log.Error("http " + HttpService.ForLog(url) + ": " + error);
        if (failure != null) Run(() => failure(error), url ?? "");
    }

    private static void Run(Action callback, string url)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, "callback of http " + HttpService.ForLog(url));
            Singleton<CrashlyticsMgr>.GetInstance().LogException(e);
        }
    }
}
