using Engine;

/// <summary>Stand-in for the root object's game object, which the sound manager lives on.</summary>
public static class GameRootStandIn
{
    private static GameObject? root;

    public static GameObject RootObject
    {
        get
        {
            var kept = App.Require.Scenes.Persistent;
            if (root == null || root.IsDestroyed || root.Scene != kept)
            {
                root = new GameObject("GameRoot");
                GameObject.DontDestroyOnLoad(root);
            }
            return root;
        }
    }
}
