namespace AssetBuilder;

/// <summary>
/// A mono mix in floating point at 44.1 kHz that voices are added into. A looping buffer wraps
/// what runs past its end round to its start, so the loop point is seamless.
/// </summary>
public sealed class SoundBuffer
{
    public const int Rate = 44100;

    public SoundBuffer(double seconds, bool loops = false)
    {
        Data = new float[(int)Math.Round(seconds * Rate)];
        Loops = loops;
    }

    public float[] Data { get; }
    public bool Loops { get; }
    public int Length => Data.Length;
    public double Seconds => (double)Data.Length / Rate;

    public void Add(int index, double value)
    {
        if (Loops) index = ((index % Data.Length) + Data.Length) % Data.Length;
        else if (index < 0 || index >= Data.Length) return;
        Data[index] += (float)value;
    }

    /// <summary>
    /// Adds a tone of partials (multiple of the base frequency, amplitude, decay per second) with a
    /// short rise, exponential decay and a gentle release at <paramref name="length"/> seconds.
    /// <paramref name="bend"/> starts the pitch that many semitones off and glides home in
    /// <paramref name="bendTime"/> seconds.
    /// </summary>
    public void Tone(double start, double length, double freq, double gain, Partial[] partials,
        double attack = 0.004, double release = 0.05, double bend = 0, double bendTime = 0.05, double vibrato = 0)
    {
        int s0 = (int)Math.Round(start * Rate);
        int n = (int)Math.Round((length + release) * Rate);
        var phase = new double[partials.Length];
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Rate;
            double env = t < attack ? Smooth(t / attack) : 1.0;
            if (t > length) env *= 1.0 - Smooth((t - length) / release);
            double semis = bend != 0 && t < bendTime ? bend * (1 - Smooth(t / bendTime)) : 0;
            double f = freq * Math.Pow(2, semis / 12.0) * (1 + vibrato * Math.Sin(2 * Math.PI * 5.5 * t));
            double v = 0;
            for (int p = 0; p < partials.Length; p++)
            {
                ref readonly var part = ref partials[p];
                phase[p] += 2 * Math.PI * f * part.Ratio / Rate;
                v += part.Amp * Math.Exp(-part.Decay * t) * Math.Sin(phase[p]);
            }
            Add(s0 + i, gain * env * v);
        }
    }

    /// <summary>A sine sweep from <paramref name="f0"/> to <paramref name="f1"/> (exponential) under a rise-and-fall envelope.</summary>
    public void Sweep(double start, double length, double f0, double f1, double gain, double harmonic = 0)
    {
        int s0 = (int)Math.Round(start * Rate);
        int n = (int)Math.Round(length * Rate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double u = (double)i / n;
            double f = f0 * Math.Pow(f1 / f0, u);
            phase += 2 * Math.PI * f / Rate;
            double env = Math.Sin(Math.PI * Math.Pow(u, 0.7));
            Add(s0 + i, gain * env * env * (Math.Sin(phase) + harmonic * Math.Sin(2 * phase)));
        }
    }

    /// <summary>Low-passed noise from a fixed seed, for clicks and soft knocks.</summary>
    public void Noise(double start, double length, double gain, double decay, double smoothing, uint seed)
    {
        int s0 = (int)Math.Round(start * Rate);
        int n = (int)Math.Round(length * Rate);
        uint x = seed == 0 ? 1u : seed;
        double y = 0;
        for (int i = 0; i < n; i++)
        {
            x ^= x << 13; x ^= x >> 17; x ^= x << 5;
            double white = x / (double)uint.MaxValue * 2 - 1;
            y += (white - y) * smoothing;
            double t = (double)i / Rate;
            double env = Math.Exp(-decay * t) * (i < 44 ? i / 44.0 : 1.0) * (i > n - 220 ? (n - i) / 220.0 : 1.0);
            Add(s0 + i, gain * env * y);
        }
    }

    /// <summary>A feedback echo; on a looping buffer the repeats wrap round the loop point.</summary>
    public void Echo(double delay, double feedback, double mix)
    {
        int d = (int)Math.Round(delay * Rate);
        var wet = new float[Data.Length];
        int passes = Loops ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
            for (int i = 0; i < Data.Length; i++)
            {
                int j = i - d;
                double prev = j >= 0 ? wet[j] : Loops ? wet[j + Data.Length] : 0;
                double src = j >= 0 ? Data[j] : Loops ? Data[j + Data.Length] : 0;
                wet[i] = (float)(src + feedback * prev);
            }
        for (int i = 0; i < Data.Length; i++) Data[i] += (float)(mix * wet[i]);
    }

    /// <summary>
    /// Scales to the given peak and converts to 16-bit; a one-shot also gets a few milliseconds of
    /// fade at both ends so it never starts or stops with a click.
    /// </summary>
    public short[] ToPcm(double peak)
    {
        if (!Loops)
        {
            int fadeIn = Math.Min(Data.Length / 4, Rate / 500);
            int fadeOut = Math.Min(Data.Length / 4, Rate / 100);
            for (int i = 0; i < fadeIn; i++) Data[i] *= (float)Smooth((double)i / fadeIn);
            for (int i = 0; i < fadeOut; i++) Data[Data.Length - 1 - i] *= (float)Smooth((double)i / fadeOut);
        }
        double max = 0;
        foreach (var v in Data) max = Math.Max(max, Math.Abs(v));
        double scale = max > 0 ? peak / max : 0;
        var pcm = new short[Data.Length];
        for (int i = 0; i < Data.Length; i++)
            pcm[i] = (short)Math.Clamp(Math.Round(Data[i] * scale * short.MaxValue, MidpointRounding.ToEven), short.MinValue, short.MaxValue);
        return pcm;
    }

    private static double Smooth(double u)
    {
        u = Math.Clamp(u, 0, 1);
        return u * u * (3 - 2 * u);
    }
}
