using ScratchCards.AssetGen.Encoding;

namespace ScratchCards.AssetGen.Audio;

/// <summary>
/// A tiny additive synthesiser writing into a mono buffer. Notes that run past the end wrap to the start when
/// the buffer is a loop, so music loops have no seam.
/// </summary>
public sealed class Synth(float seconds, bool loop)
{
    public const float Rate = WavWriter.SampleRate;

    private readonly bool _loop = loop;
    private uint _noise = 0x2545F491u;

    public float[] Buffer { get; } = new float[(int)MathF.Round(seconds * Rate)];

    public static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>Timbres: phase in cycles (not wrapped) and time since the note began give a sample in -1..1.</summary>
    public delegate float Voice(float phase, float t);

    public static float Sine(float p, float t) => MathF.Sin(2 * MathF.PI * p);

    public static float Triangle(float p, float t) => (4 * MathF.Abs(p - MathF.Floor(p + 0.5f))) - 1;

    /// <summary>Soft organ: a few odd harmonics.</summary>
    public static float Organ(float p, float t) =>
        (MathF.Sin(2 * MathF.PI * p) * 0.7f) + (MathF.Sin(6 * MathF.PI * p) * 0.2f) + (MathF.Sin(10 * MathF.PI * p) * 0.08f);

    /// <summary>Plucked / marimba: upper partials die quickly.</summary>
    public static float Pluck(float p, float t) =>
        (MathF.Sin(2 * MathF.PI * p) * 0.75f) + (MathF.Sin(4 * MathF.PI * p) * 0.25f * MathF.Exp(-t * 18)) +
        (MathF.Sin(8 * MathF.PI * p) * 0.12f * MathF.Exp(-t * 30));

    /// <summary>FM bell with an inharmonic ring.</summary>
    public static float Bell(float p, float t) =>
        MathF.Sin((2 * MathF.PI * p) + (2.4f * MathF.Exp(-t * 6) * MathF.Sin(2 * MathF.PI * p * 3.5f)));

    /// <summary>Brass-like: band-limited saw whose brightness swells in.</summary>
    public static float Brass(float p, float t)
    {
        float bright = Math.Clamp(t * 12, 0.3f, 1f);
        float s = 0f;
        for (int k = 1; k <= 7; k++)
        {
            s += MathF.Sin(2 * MathF.PI * p * k) / k * MathF.Pow(bright, k - 1);
        }

        return s * 0.6f;
    }

    /// <summary>Adds a note with an attack / exponential decay / release envelope.</summary>
    public void Note(float start, float duration, float freq, float amp, Voice voice,
        float attack = 0.005f, float decay = 0, float release = 0.05f, float vibrato = 0)
    {
        int n = (int)((duration + release) * Rate);
        int s0 = (int)(start * Rate);
        double phase = 0.0;
        for (int i = 0; i < n; i++)
        {
            float t = i / Rate;
            float env = t < attack ? t / attack : 1f;
            if (decay > 0)
            {
                env *= MathF.Exp(-(t - MathF.Min(t, attack)) * decay);
            }

            if (t > duration)
            {
                env *= MathF.Max(0, 1 - ((t - duration) / release));
            }

            Add(s0 + i, voice((float)phase, t) * env * amp);
            // phase accumulates so vibrato bends the pitch without drifting
            phase += freq * (1 + (vibrato * MathF.Sin(2 * MathF.PI * 5.5f * t) * MathF.Min(1, t * 3))) / Rate;
        }
    }

    /// <summary>Filtered noise: one-pole low-pass at `low` Hz minus one at `high` Hz gives a band; shaped by `envelope`.</summary>
    public void Noise(float start, float duration, float amp, float high, float low, Func<float, float> envelope)
    {
        int n = (int)(duration * Rate);
        int s0 = (int)(start * Rate);
        float lpLow = 0, lpHigh = 0;
        float aLow = 1 - MathF.Exp(-2 * MathF.PI * low / Rate), aHigh = 1 - MathF.Exp(-2 * MathF.PI * high / Rate);
        for (int i = 0; i < n; i++)
        {
            _noise ^= _noise << 13;
            _noise ^= _noise >> 17;
            _noise ^= _noise << 5;
            float w = ((_noise >> 8) / (float)(1 << 23)) - 1;
            lpLow += aLow * (w - lpLow);
            lpHigh += aHigh * (w - lpHigh);
            Add(s0 + i, (lpLow - lpHigh) * amp * envelope(i / Rate));
        }
    }

    /// <summary>Scales the buffer so its peak is `peak`, with a gentle soft clip first.</summary>
    public float[] Finish(float peak)
    {
        float max = 1e-6f;
        for (int i = 0; i < Buffer.Length; i++)
        {
            Buffer[i] = MathF.Tanh(Buffer[i]);
            max = MathF.Max(max, MathF.Abs(Buffer[i]));
        }

        for (int i = 0; i < Buffer.Length; i++)
        {
            Buffer[i] *= peak / max;
        }

        if (!_loop)
        {
            // short fades so one-shots never start or end on a click
            int fadeIn = Math.Min(Buffer.Length, (int)(0.002f * Rate));
            for (int i = 0; i < fadeIn; i++)
            {
                Buffer[i] *= i / (float)fadeIn;
            }

            int fade = Math.Min(Buffer.Length, (int)(0.01f * Rate));
            for (int i = 0; i < fade; i++)
            {
                Buffer[Buffer.Length - 1 - i] *= i / (float)fade;
            }
        }

        return Buffer;
    }

    private void Add(int index, float value)
    {
        if (_loop)
        {
            Buffer[((index % Buffer.Length) + Buffer.Length) % Buffer.Length] += value;
        }
        else if (index >= 0 && index < Buffer.Length)
        {
            Buffer[index] += value;
        }
    }
}
