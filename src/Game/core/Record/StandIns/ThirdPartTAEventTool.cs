/// <summary>Stand-in for the analytics front: keeps the latest value of each user property.</summary>
public sealed class ThirdPartTAEventTool
{
    private static ThirdPartTAEventTool? instance;

    private readonly Dictionary<UserDataType, object> userData = new();

    public static ThirdPartTAEventTool GetInstance() => instance ??= new ThirdPartTAEventTool();

    public IReadOnlyDictionary<UserDataType, object> UserData => userData;

    public void SetUserData(UserDataType type, object value) => userData[type] = value;

    public void Clear() => userData.Clear();
}
