namespace Game;

/// <summary>Stand-in for the view that the resource front makes from the template "AnswerCellUnit".</summary>
public class AnswerCellUnit : LivingObj
{
}
