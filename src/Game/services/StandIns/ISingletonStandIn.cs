namespace Tovel.Common;

/// <summary>Stand-in: a plain singleton's one-time set-up, run right after it is created.</summary>
public interface ISingleton
{
    void Init();
}
