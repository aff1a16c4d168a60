namespace Game;

/// <summary>Stand-in for the view that the resource front makes from the template "SlotBonusTipsItem".</summary>
public class SlotBonusTipsItem : LivingObj
{
}
