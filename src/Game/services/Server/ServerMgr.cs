using System.Text.Json.Nodes;
using Game.Services;
using Tools;

/// <summary>
/// Keeps the last login reply and its role data, and can upload a snapshot of the player's values
/// (kind "UP") at most once per 60 s. Made on first use; its upload address follows the area at
/// that moment.
/// </summary>
public sealed partial class ServerMgr
{
    public const int m_SendIntervalTime = 60;

    public static ServerMgr? g_Instance;

    /// <summary>The upload address: China's base address when the area was China at creation, else the world's.</summary>
    public static string m_cfgUrl = "";

    public TokenDesc? LoginData;
    public PlayerServerData? ServerData;

    /// <summary>Local date-time ticks of the last upload that passed the throttle; 0 at creation.</summary>
    public long m_CurSendTime;
    public Dictionary<string, string>? headers;
    public List<JsonNode?> gunInfoList = new();
    public List<JsonNode?> carBuyNumList = new();
    public Dictionary<string, string> m_AloneDataDic = new(StringComparer.Ordinal);
    public List<JsonNode?> taskInfoList = new();
    public List<JsonNode?> m_CarModelDataList = new();
    public bool IsJudgeData;
    public bool IsLoadingTables;

    public static string m_cfg_TokenUrl => ThirdPartNotifacation.m_cfg_TokenUrl;
    public static string m_cfg_CNTokenUrl => ThirdPartNotifacation.m_cfg_CNTokenUrl;
    public static string m_cfg_TestTokenUrl => ThirdPartNotifacation.m_cfg_TestTokenUrl;
    public static string m_cfg_TestCNTokenUrl => ThirdPartNotifacation.m_cfg_TestCNTokenUrl;

    public static ServerMgr GetInstance()
    {
        if (g_Instance == null)
        {
            g_Instance = new ServerMgr();
            m_cfgUrl = StorageTool.GetLocalAreaType() == LocalAreaType.China ? m_cfg_CNTokenUrl : m_cfg_TokenUrl;
        }
        return g_Instance;
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        g_Instance = null;
        m_cfgUrl = "";
    }
}
