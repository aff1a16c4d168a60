/// <summary>Stand-in for the power-up buffs; <see cref="Buff"/> answers until the real table exists.</summary>
public static class PowerUpMgr
{
    public static Func<PowerUpEnum, float> Buff = static _ => 0f;

    public static float GetPowerUpBuff(PowerUpEnum type) => Buff(type);
}
