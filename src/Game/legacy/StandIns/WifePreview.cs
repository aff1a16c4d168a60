namespace Game;

/// <summary>Stand-in for the view that the resource front makes from the template "WifePreview".</summary>
public class WifePreview : LivingObj
{
}
