namespace Game.Services;

/// <summary>A failed load or display: the code, the service's message and its load-failure detail.</summary>
public sealed record AdErrorInfo(AdErrorCode Code, string Message, string LoadFailureDetail = "");
