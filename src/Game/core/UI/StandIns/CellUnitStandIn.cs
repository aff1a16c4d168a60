namespace Game;

/// <summary>Stand-in for the view that the resource front makes from the template "CellUnit".</summary>
public class CellUnit : LivingObj
{
}
