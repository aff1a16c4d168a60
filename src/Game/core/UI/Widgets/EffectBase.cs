using Engine;
using Engine.UI;

/// <summary>Plays, stops and copies the particle emitters of an object; nothing uses it.</summary>
public sealed class EffectBase
{
    public GameObject obj;
    public ParticleEmitter[] AllParInChildren;
    public int MaxN;

    public EffectBase(GameObject go)
    {
        obj = go;
        AllParInChildren = go.GetComponentsInChildren<ParticleEmitter>().ToArray();
        MaxN = AllParInChildren.Length;
    }

    public GameObject gameObject => obj;

    /// <summary>An inactive object is only shown (its emitters start themselves); an active one replays them.</summary>
    public void Active()
    {
        if (!obj.ActiveSelf)
        {
            obj.SetActive(true);
            return;
        }
        foreach (var p in AllParInChildren) p.Play();
    }

    public void Disable()
    {
        foreach (var p in AllParInChildren) p.Stop(clear: true);
    }

    public EffectBase Clone() => new(GameObject.Instantiate(obj));
}
