using System.Collections;
using System.Numerics;
using Engine;
using Tools;

/// <summary>
/// Moves and turns its object towards a target at set speeds after a delay, then calls back; or
/// waits a delay and jumps there. Positions and Euler angles are 3D: the flat transform holds x
/// and y of the position and the turn about z, and this component keeps the depth and the turns
/// about x and y the transform can't show.
/// </summary>
public sealed class MoveTool : Component
{
    public bool m_bIsMoving;
    public bool m_bIsRotation;
    public bool m_bIsWaiting;
    public Vector3 m_vMovePos;
    /// <summary>Target Euler angles, each folded into -180..180.</summary>
    public Vector3 m_vMoveAngle;
    public RectTransform? m_Trans;
    /// <summary>Units per second.</summary>
    public float m_fMoveSpeed = 15;
    /// <summary>Degrees per second.</summary>
    public float m_fRotationSpeed = 20;
    /// <summary>Seconds before moving starts, or before the jump.</summary>
    public float m_fDeleyTime;
    /// <summary>Seconds waited so far.</summary>
    public float m_fCurTime;
    public Action? m_CallBack;
    /// <summary>The working angles of the current frame.</summary>
    public Vector3 vRotation;

    private float depth, tiltX, tiltY;
    private Coroutine? delayed;

    protected override void Awake() => m_Trans = Transform;

    /// <summary>After <paramref name="fDelayTime"/> seconds of game time, moves and turns until both arrive, then calls back.</summary>
    public void MoveTo(Vector3 vPos, Vector3 vAngle, float MoveSpeed, float RotationSpeed, float fDelayTime, Action? CallBack)
    {
        m_fMoveSpeed = MoveSpeed;
        m_fRotationSpeed = RotationSpeed;
        m_vMovePos = vPos;
        m_vMoveAngle = MathTool.Do360To180(vAngle);
        m_CallBack = CallBack;
        m_fDeleyTime = fDelayTime;
        // A pending start of an earlier move would start this one again after it arrived, calling back twice.
        StopCoroutine(delayed);
        delayed = StartCoroutine(StartAfter(fDelayTime));
    }

    private IEnumerator StartAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        delayed = null;
        m_bIsMoving = true;
        m_bIsRotation = true;
    }

    /// <summary>After <paramref name="fDelay"/> seconds, jumps to the target in world space and calls back.</summary>
    public void Waitting(Vector3 vPos, Vector3 vAngle, float fDelay, Action? CallBack)
    {
        m_vMovePos = vPos;
        m_vMoveAngle = MathTool.Do360To180(vAngle);
        m_CallBack = CallBack;
        m_fDeleyTime = fDelay;
        m_fCurTime = 0;
        m_bIsWaiting = true;
    }

    protected override void Update()
    {
        float dt = App.Current?.Clock.DeltaTime ?? 0;
        if (m_bIsMoving || m_bIsRotation)
        {
            MoveStep(dt);
            TurnStep(dt);
            if (!m_bIsMoving && !m_bIsRotation) m_CallBack?.Invoke();
        }
        if (m_bIsWaiting) WaitStep(dt);
    }

    private void MoveStep(float dt)
    {
        if (!m_bIsMoving || m_Trans == null) return;
        float step = m_fMoveSpeed * dt;
        var at = LocalPosition;
        var diff = m_vMovePos - at;
        if (diff.Length() <= step)
        {
            LocalPosition = m_vMovePos;
            m_bIsMoving = false;
            return;
        }
        float length = diff.Length();
        var dir = length > 0.00001f ? diff / length : Vector3.Zero;
        LocalPosition = at + dir * step;
    }

    private void TurnStep(float dt)
    {
        if (!m_bIsRotation || m_Trans == null) return;
        float step = m_fRotationSpeed * dt;
        vRotation = MathTool.Do360To180(LocalEulerAngles);
        bool x = TurnAxis(ref vRotation.X, m_vMoveAngle.X, step);
        bool y = TurnAxis(ref vRotation.Y, m_vMoveAngle.Y, step);
        bool z = TurnAxis(ref vRotation.Z, m_vMoveAngle.Z, step);
        LocalEulerAngles = vRotation;
        if (x && y && z) m_bIsRotation = false;
    }

    private static bool TurnAxis(ref float current, float target, float step)
    {
        if (MathF.Abs(target - current) <= step)
        {
            current = target;
            return true;
        }
        current += MathTool.CalcAngleDeltaAround180(current, target, step);
        return false;
    }

    private void WaitStep(float dt)
    {
        if (m_fCurTime >= m_fDeleyTime)
        {
            if (m_Trans != null)
            {
                m_Trans.Position = new Vector2(m_vMovePos.X, m_vMovePos.Y);
                depth = m_vMovePos.Z;
                tiltX = m_vMoveAngle.X;
                tiltY = m_vMoveAngle.Y;
                m_Trans.LocalRotation = m_vMoveAngle.Z - ParentRotation();
            }
            m_bIsWaiting = false;
            m_CallBack?.Invoke();
        }
        else m_fCurTime += dt;
    }

    /// <summary>The position in the parent's space, with the depth the flat transform lacks.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            var p = m_Trans?.LocalPosition ?? Vector2.Zero;
            return new Vector3(p.X, p.Y, depth);
        }
        set
        {
            if (m_Trans != null) m_Trans.LocalPosition = new Vector2(value.X, value.Y);
            depth = value.Z;
        }
    }

    /// <summary>Euler angles as the engine reports them, each 0 to below 360; the turn about z is the transform's.</summary>
    public Vector3 LocalEulerAngles
    {
        get => new(Wrap(tiltX), Wrap(tiltY), Wrap(m_Trans?.LocalRotation ?? 0));
        set
        {
            tiltX = value.X;
            tiltY = value.Y;
            if (m_Trans != null) m_Trans.LocalRotation = value.Z;
        }
    }

    private static float Wrap(float a)
    {
        a %= 360f;
        if (a < 0) a += 360f;
        return a >= 360f ? 0f : a;
    }

    private float ParentRotation()
    {
        float sum = 0;
        for (var p = m_Trans?.Parent; p != null; p = p.Parent) sum += p.LocalRotation;
        return sum;
    }
}
