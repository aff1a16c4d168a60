using Engine;

public sealed partial class TimerMgr
{
    /// <summary>One named timer; times are seconds of game time.</summary>
    public sealed class Timer
    {
        public string m_Name;
        public TIMER_MODE m_Mode;
        /// <summary>Game time at which the current period started.</summary>
        public float m_StartTime;
        /// <summary>Length of a period; 0 runs the timer in the late-frame step.</summary>
        public float m_duration;
        public bool m_Break;
        public float m_BreakStart;
        /// <summary>Pause time gathered in the current period.</summary>
        public float m_BreakDuration;
        public TimerManagerHandler? m_TimerEvent;
        public TimerManagerHandlerArgs? m_TimerArgsEvent;
        public TimerMgr m_Manger;
        public object[]? m_Args;
        /// <summary>Repeat limit; below 1 means none.</summary>
        public int m_Times;
        public int m_CurrentTimes;

        public Timer(TimerMgr manager, string name, TIMER_MODE mode, float startTime, float duration,
            TimerManagerHandler? handler, TimerManagerHandlerArgs? argsHandler, int times, object[]? args)
        {
            m_Manger = manager;
            m_Name = name;
            m_Mode = mode;
            m_StartTime = startTime;
            m_duration = duration;
            m_TimerEvent = handler;
            m_TimerArgsEvent = argsHandler;
            m_Times = times;
            m_Args = args;
        }

        public int Times { get => m_Times; set => m_Times = value; }
        public float StartTime { get => m_StartTime; set => m_StartTime = value; }
        public float Duration { get => m_duration; set => m_duration = value; }

        /// <summary>Time left of the current period; a pause in progress is not counted.</summary>
        public float TimeLeft => LeftAt((float)(App.Current?.Clock.Time ?? 0));

        private float LeftAt(float now) => Math.Max(0, m_BreakDuration + m_duration - (now - m_StartTime));

        internal void Break(float now)
        {
            if (m_Break) return;
            m_Break = true;
            m_BreakStart = now;
        }

        internal void Resume(float now)
        {
            if (!m_Break) return;
            m_BreakDuration += now - m_BreakStart;
            m_Break = false;
        }

        public void Run(float now)
        {
            if (m_Break || LeftAt(now) > 0) return;
            try
            {
                m_TimerEvent?.Invoke();
                m_TimerArgsEvent?.Invoke(m_Args);
            }
            catch (Exception e)
            {
                // The timer still ends or restarts, so a broken handler can't fire every frame.
                Log.Exception(e, $"[TimerMgr] timer \"{m_Name}\"");
            }
            if (m_Mode == TIMER_MODE.NORMAL)
            {
                m_Manger.Destroy(m_Name);
                return;
            }
            // The period restarts now, not at the due time: a repeat drifts by up to a frame.
            m_StartTime = now;
            m_BreakDuration = 0;
            if (m_Times >= 1 && ++m_CurrentTimes >= m_Times)
            {
                m_Manger.Destroy(m_Name);
                m_CurrentTimes = 0;
            }
        }
    }
}
