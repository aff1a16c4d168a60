namespace Tovel.Common;

/// <summary>
/// A lazily created plain singleton: the first <see cref="GetInstance"/> creates T and calls its
/// <see cref="ISingleton.Init"/> once. Main thread only, so there is no lock.
/// </summary>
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

    /// <summary>Whether the instance has been made (without making it).</summary>
    public static bool Exists => s_Instance != null;

    /// <summary>Forgets the instance; the next <see cref="GetInstance"/> makes a new one.</summary>
    public static void DestroyInstance() => s_Instance = null;
}
