using Tovel.Common;

/// <summary>Analytics user properties; until the analytics service exists they go to the debug log.</summary>
public sealed class ThirdPartTAEventTool : ISingleton
{
    public void Init() { }

    public void SetUserData(UserDataType type, object value) =>
        Engine.Log.Info("[ThirdPartTA] user " + type + " = " + value);
}
