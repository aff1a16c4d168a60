namespace Tovel.Common;

/// <summary>
/// Stand-in for the general helpers' lazy singleton (same names and behaviour): the first
/// <see cref="GetInstance"/> creates T and calls its <see cref="ISingleton.Init"/> once.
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

    /// <summary>Forgets the instance; the next <see cref="GetInstance"/> makes a new one.</summary>
    public static void DestroyInstance() => s_Instance = null;
}
