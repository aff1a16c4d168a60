using System.Collections;
using Engine;
using Engine.UI;

/// <summary>
/// Draws the particle effects below an object just above the canvas that holds it: each emitter
/// gets a self-sorting canvas at the holder's order + <see cref="addNum"/> + 1. Every page and
/// every pooled effect carries one.
/// </summary>
public sealed class EffectAudoOrder : Component
{
    /// <summary>The engine draws no trails: kept empty so the effect's shape stays as designed.</summary>
    public Component[] trailRenderer = Array.Empty<Component>();
    /// <summary>The emitters found on the first order update (later children are not covered).</summary>
    public ParticleEmitter[]? particleSystem;
    public int addNum;

    /// <summary>Sets <see cref="addNum"/>; the order is applied at the next <see cref="SetOrder"/>.</summary>
    public void AddSortingOrder(int num) => addNum = num;

    public void SetOrder()
    {
        var canvas = GetComponent<Canvas>() ?? Transform.Parent?.GameObject.GetComponentInParent<Canvas>();
        if (canvas == null) return;
        if (particleSystem == null)
        {
            var found = GameObject.GetComponentsInChildren<ParticleEmitter>();
            // An emitter on the holding canvas's own object would lift the canvas itself.
            found.RemoveAll(e => e.GameObject == canvas.GameObject);
            particleSystem = found.ToArray();
        }
        int order = canvas.EffectiveSortingOrder + addNum + 1;
        foreach (var emitter in particleSystem)
        {
            if (emitter == null || emitter.IsDestroyed) continue;
            var own = emitter.GetComponent<Canvas>() ?? emitter.AddComponent<Canvas>();
            own.OverrideSorting = true;
            own.SortingOrder = order;
        }
    }

    protected override void Start() => SetOrder();

    protected override void OnEnable()
    {
        if (particleSystem != null) StartCoroutine(SetOrderNextFrame());
    }

    private IEnumerator SetOrderNextFrame()
    {
        yield return null;
        SetOrder();
    }

    protected override void OnCloned(Component original) => particleSystem = null;
}
