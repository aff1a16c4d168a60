/// <summary>Stand-in until analytics lands: the one player identity shared by the services.</summary>
public static class ThirdPartTA
{
    public static string GetDeviceId() => "";
}
