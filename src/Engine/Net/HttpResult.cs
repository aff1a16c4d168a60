namespace Engine;

/// <summary>
/// How a request ended. <see cref="Status"/> is 0 when no reply came (bad address, network
/// error, timeout); <see cref="Error"/> is "" on a 2xx reply, else says what went wrong.
/// <see cref="Text"/> is the reply body, also for error statuses.
/// </summary>
public readonly record struct HttpResult(string Method, string Url, int Status, string Text, string Error)
{
    public bool IsSuccess => Error.Length == 0;

    internal static HttpResult Failed(string method, string url, string error) => new(method, url, 0, "", error);
}
