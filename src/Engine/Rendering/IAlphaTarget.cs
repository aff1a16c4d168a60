namespace Engine;

/// <summary>Something with an opacity of its own (canvas groups); tweens animate it.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
