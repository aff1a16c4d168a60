using Engine;
using Engine.UI;

/// <summary>
/// Stand-in until the progression features land: what the main menu reads of them for its red
/// dots, its buttons and its set-up. Nothing is collectable yet, so every dot stays off; tests set
/// the answers through the fields.
/// </summary>
public static class HubProgressionStandIn
{
    /// <summary>Answers the stand-ins give (tests set them).</summary>
    public static bool MissionDot, ProjectReward, SignedInToday = true, ExchangeDot, BankFull;

    /// <summary>Calls counted (tests read them).</summary>
    public static int GiftPageChecks;

    /// <summary>The gift-offer button the menu handed over; no timed offer is listed, so it stays hidden.</summary>
    public static GameObject? GiftButton;

    extension(MissionsMgr missions)
    {
        public bool IsNeedShowRedDotTips(MissionsMgr.MissionType type) => MissionDot;
    }

    extension(ProjectMgr pass)
    {
        public bool IsHaveCanGet() => ProjectReward;
    }

    extension(UISignIn)
    {
        public static bool IsSameDay() => SignedInToday;
    }

    extension(BankMgr bank)
    {
        public bool IsReachOpacityLimit() => BankFull;
    }

    extension(PresentSuperMgr offers)
    {
        public void SetSuperPresentObj(GameObject? button, Label? timeText, Image? icon)
        {
            GiftButton = button;
            button?.SetActive(false);
        }

        public void IsHaveNewGiftOpenUI() => GiftPageChecks++;
    }

    extension(GuideMgr guide)
    {
        public void InitGuide(int step) { }
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        MissionDot = ProjectReward = ExchangeDot = BankFull = false;
        SignedInToday = true;
        GiftPageChecks = 0;
        GiftButton = null;
    }
}
