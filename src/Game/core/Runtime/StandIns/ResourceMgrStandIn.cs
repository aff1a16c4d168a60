using Engine;

namespace Game;

/// <summary>Stand-in until the effects land: no effect templates exist yet.</summary>
public static class ResourceMgr
{
    public static GameObject? GetEffect(ObjType type)
    {
        Log.Warning("[ResourceMgr] effect " + type + " has no template yet");
        return null;
    }
}
