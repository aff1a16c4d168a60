using System.Numerics;
using Engine;

namespace Game;

/// <summary>Base of the cell views, pickup rows and sprite animators made through the resource front.</summary>
public class LivingObj : Component
{
    public float m_nHP = 1;
    public bool m_bDead;
    public RectTransform? m_Trans;

    public bool isDead => m_bDead;

    protected override void Awake() => m_Trans = Transform;

    public virtual void UpdateMonster(float fDeltaTime) { }

    public virtual float BeAttack(float nDamage, Vector3 hitPoint) => 0;

    public virtual float BeAttack(float nDamage) => 0;

    public virtual void onDead() => m_bDead = true;

    public virtual void onRelease() => GameObject.Destroy(GameObject);
}
