namespace Tovel.Common;

/// <summary>A plain singleton's one-time set-up, run right after it is created.</summary>
public interface ISingleton
{
    void Init();
}
