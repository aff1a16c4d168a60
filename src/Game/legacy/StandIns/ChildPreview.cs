namespace Game;

/// <summary>Stand-in for the view that the resource front makes from the template "ChildPreview".</summary>
public class ChildPreview : LivingObj
{
}
