namespace Tovel.Common;

/// <summary>Stand-in: what a plain singleton does once after it is made.</summary>
public interface ISingleton
{
    void Init();
}
