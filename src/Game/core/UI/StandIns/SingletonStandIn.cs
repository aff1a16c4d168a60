namespace Tovel.Common;

/// <summary>Stand-in for the lazily made plain singleton: made on first use, then its Init once.</summary>
public static class Singleton<T> where T : class, ISingleton, new()
{
    private static T? s_Instance;

    public static T GetInstance()
    {
        if (s_Instance == null)
        {
            s_Instance = new T();
            s_Instance.Init();
        }
        return s_Instance;
    }

    public static void DestroyInstance() => s_Instance = null;
}
