namespace Game;

/// <summary>A control that can be switched off while an animation plays on it (buttons).</summary>
public interface IInteractable
{
    bool interactable { get; set; }
}
