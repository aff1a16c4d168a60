/// <summary>Feature events; the key on <see cref="GameEvents.Events"/> is the value's name.</summary>
public enum GameEventType
{
    /// <summary>No arguments: the guide page asks the grid for the guided cells.</summary>
    Event_SetPropGuideCellUnit = 0,
    /// <summary>The grid cell whose success animation collects a treasure.</summary>
    Event_Get_Truesure = 1,
    /// <summary>A <see cref="TreasureType"/> whose icons reached the side panel.</summary>
    Event_UpdateTruesure = 2,
    /// <summary>The gift offer's id, after it was taken and granted.</summary>
    Event_PayGiftFinish = 3,
    Event_ProjectAcceptAll = 4,
    Event_UpdateButtonProjectAcceptAll = 5,
    /// <summary>The pass row index and the granted items.</summary>
    Event_GetRewardFinish = 6,
    /// <summary>The granted items.</summary>
    Event_GetProjectAcceptAllFinish = 7,
    Event_ProjectEnd = 8,
    Event_UpdateProjectBtn = 9,
    /// <summary>The mission id.</summary>
    Event_MissionGetRewardFinish = 10,
    /// <summary>The shown page's class.</summary>
    Event_ShowPage = 11,
    Event_IsShowExpandGuide = 12,
    /// <summary>The advert unit id and the advert info record.</summary>
    Event_RevenuePaid = 13,
}
