namespace Vantor.Tools.Sound;

/// <summary>One sounding event of a recipe: a voice, when, what pitch (optionally gliding), how long and loud.</summary>
public sealed record Hit(string Voice, double At, double Hz, double ToHz, double Length, double Gain, double Bright);

/// <summary>
/// The instruments: plucked and struck strings (Karplus-Strong), bells and glass (modal partials), wood, the frame
/// drum's dum and tak, paper rustle, tonal sweeps and noise bursts. Each renders one hit into a mix.
/// </summary>
public static class Synth
{
    public const int Rate = 44100;

    /// <summary>Voice names a recipe may use.</summary>
    public static readonly string[] Voices =
        ["pluck", "santur", "bell", "glass", "wood", "dum", "tak", "paper", "sweep", "whoosh", "boom", "crash", "drone"];

    public static void Render(Hit hit, Mix mix, Noise noise)
    {
        var start = (int)Math.Round(hit.At * Rate);
        var amp = Math.Pow(10, hit.Gain / 20);
        switch (hit.Voice)
        {
            case "pluck": String(hit, mix, noise, start, amp, courses: 1, decay: 0.996); break;
            case "santur": String(hit, mix, noise, start, amp, courses: 2, decay: 0.998); break;
            case "bell": Modal(hit, mix, start, amp, [1, 2.0, 2.76, 4.07, 5.4, 8.93], [1, 0.6, 0.45, 0.3, 0.2, 0.1], 1.0); break;
            case "glass": Modal(hit, mix, start, amp, [1, 2.32, 4.25, 6.63, 9.38], [1, 0.5, 0.35, 0.2, 0.1], 0.5); break;
            case "wood": Modal(hit, mix, start, amp, [1, 2.57, 4.2, 6.8], [1, 0.4, 0.2, 0.1], 0.06); Click(mix, noise, start, amp * 0.3, 0.004); break;
            case "dum": Membrane(hit, mix, noise, start, amp, low: true); break;
            case "tak": Membrane(hit, mix, noise, start, amp, low: false); break;
            case "paper": Paper(hit, mix, noise, start, amp); break;
            case "sweep": Sweep(hit, mix, start, amp); break;
            case "whoosh": Whoosh(hit, mix, noise, start, amp); break;
            case "boom": Boom(hit, mix, noise, start, amp); break;
            case "crash": Crash(hit, mix, noise, start, amp); break;
            case "drone": Drone(hit, mix, start, amp); break;
            default: throw new FormatException($"unknown voice '{hit.Voice}' ({string.Join(", ", Voices)})");
        }
    }

    static int Count(double seconds) => Math.Max(1, (int)(seconds * Rate));

    /// <summary>Short raised-cosine ramps at both ends of a note, so nothing starts or stops with a step.</summary>
    static double Edge(int i, int n, int rise, int fall)
    {
        var g = 1.0;
        if (i < rise) g *= 0.5 - 0.5 * Math.Cos(Math.PI * i / rise);
        var left = n - i;
        if (left < fall) g *= 0.5 - 0.5 * Math.Cos(Math.PI * left / fall);
        return g;
    }

    // A plucked or struck string: a delay line loaded with shaped noise, averaged as it circulates. Brightness
    // lowers the smoothing of the excitation and of the loop; a santur course is two strings a few cents apart.
    static void String(Hit hit, Mix mix, Noise noise, int start, double amp, int courses, double decay)
    {
        var n = Count(hit.Length);
        for (var c = 0; c < courses; c++)
        {
            var hz = hit.Hz * (1 + 0.0018 * c);
            var period = Rate / hz;
            var size = Math.Max(2, (int)period);
            var frac = period - size;
            var line = new double[size + 1];
            var smooth = 0.0;
            var excite = 0.25 + 0.7 * hit.Bright;
            for (var i = 0; i < line.Length; i++)
            {
                smooth += excite * (noise.Next() - smooth);
                line[i] = smooth;
            }
            var mean = 0.0;
            foreach (var v in line) mean += v;
            mean /= line.Length;
            for (var i = 0; i < line.Length; i++) line[i] -= mean;
            var loop = 0.5 - 0.2 * hit.Bright;
            var pos = 0;
            var last = 0.0;
            for (var i = 0; i < n; i++)
            {
                var next = (pos + 1) % line.Length;
                var outv = line[pos] * (1 - frac) + line[next] * frac;
                var filtered = decay * ((1 - loop) * line[pos] + loop * last);
                last = line[pos];
                line[pos] = filtered;
                pos = next;
                mix.Add(start + i, amp * 0.9 / courses * outv * Edge(i, n, 8, Count(0.02)));
            }
        }
    }

    // Struck metal or glass: a sum of inharmonic sine partials, higher ones dying sooner.
    static void Modal(Hit hit, Mix mix, int start, double amp, double[] ratios, double[] levels, double ring)
    {
        var n = Count(hit.Length);
        var tau = ring * Math.Max(0.05, hit.Length) * (0.6 + 0.4 * hit.Bright);
        for (var p = 0; p < ratios.Length; p++)
        {
            var hz = hit.Hz * ratios[p];
            if (hz > Rate * 0.45) continue;
            var level = levels[p] * (p == 0 ? 1 : 0.4 + 0.6 * hit.Bright);
            var t = tau / (1 + p * 0.8);
            var w = 2 * Math.PI * hz / Rate;
            for (var i = 0; i < n; i++)
            {
                var env = Math.Exp(-i / (t * Rate));
                mix.Add(start + i, amp * 0.5 * level * env * Math.Sin(w * i) * Edge(i, n, 30, Count(0.01)));
            }
        }
    }

    static void Click(Mix mix, Noise noise, int start, double amp, double seconds)
    {
        var n = Count(seconds);
        for (var i = 0; i < n; i++) mix.Add(start + i, amp * noise.Next() * (1 - (double)i / n) * Edge(i, n, 4, 4));
    }

    // The frame drum: dum is the skin's low mode falling a little in pitch; tak is a rim slap of noise and a high mode.
    static void Membrane(Hit hit, Mix mix, Noise noise, int start, double amp, bool low)
    {
        var n = Count(hit.Length);
        var filter = new Filter(low ? 2 : 4);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Rate;
            var hz = hit.Hz * (1 + (low ? 0.5 : 0.15) * Math.Exp(-t / 0.03));
            phase += 2 * Math.PI * hz / Rate;
            filter.Run(noise.Next(), low ? 900 + 1500 * hit.Bright : 2500 + 3000 * hit.Bright);
            var body = Math.Sin(phase) * Math.Exp(-t / (low ? 0.22 : 0.06));
            var slap = (low ? filter.Low : filter.Band) * Math.Exp(-t / (low ? 0.015 : 0.03));
            var v = low ? 0.9 * body + 0.4 * slap : 0.35 * body + 0.9 * slap;
            mix.Add(start + i, amp * v * Edge(i, n, 10, Count(0.015)));
        }
    }

    // Paper: band-passed noise with a grainy, crackling loudness.
    static void Paper(Hit hit, Mix mix, Noise noise, int start, double amp)
    {
        var n = Count(hit.Length);
        var filter = new Filter(1.2);
        var grain = 0.0;
        for (var i = 0; i < n; i++)
        {
            if (i % 220 == 0) grain = 0.3 + 0.7 * Math.Abs(noise.Next());
            var u = (double)i / n;
            var hz = hit.Hz + (hit.ToHz - hit.Hz) * u;
            filter.Run(noise.Next(), hz);
            mix.Add(start + i, amp * 1.2 * filter.Band * grain * Math.Sin(Math.PI * u) * Edge(i, n, 40, 40));
        }
    }

    // A soft tone gliding (exponentially) from its note to its target, with a few harmonics when bright.
    static void Sweep(Hit hit, Mix mix, int start, double amp)
    {
        var n = Count(hit.Length);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var u = (double)i / n;
            phase += 2 * Math.PI * hit.Hz * Math.Pow(hit.ToHz / hit.Hz, u) / Rate;
            var v = Math.Sin(phase) + hit.Bright * (0.35 * Math.Sin(2 * phase) + 0.15 * Math.Sin(3 * phase));
            mix.Add(start + i, amp * 0.5 * v * Math.Exp(-2.5 * u) * Edge(i, n, Count(0.004), Count(0.03)));
        }
    }

    // Air moving: noise through a band-pass whose centre glides from the note to the target and back to quiet.
    static void Whoosh(Hit hit, Mix mix, Noise noise, int start, double amp)
    {
        var n = Count(hit.Length);
        var filter = new Filter(2.5);
        for (var i = 0; i < n; i++)
        {
            var u = (double)i / n;
            filter.Run(noise.Next(), hit.Hz * Math.Pow(hit.ToHz / hit.Hz, u));
            mix.Add(start + i, amp * 1.5 * filter.Band * Math.Sin(Math.PI * u) * Edge(i, n, 20, 20));
        }
    }

    // A deep thump: a falling sine under a low-passed burst, for cannons and explosions.
    static void Boom(Hit hit, Mix mix, Noise noise, int start, double amp)
    {
        var n = Count(hit.Length);
        var filter = new Filter(0.9);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Rate;
            phase += 2 * Math.PI * hit.Hz * (1 + 2 * Math.Exp(-t / 0.04)) / Rate;
            filter.Run(noise.Next(), 200 + 3000 * hit.Bright * Math.Exp(-t / 0.08));
            var v = 0.8 * Math.Sin(phase) * Math.Exp(-t / (hit.Length * 0.35)) + 0.7 * filter.Low * Math.Exp(-t / (hit.Length * 0.25));
            mix.Add(start + i, amp * v * Edge(i, n, 12, Count(0.03)));
        }
    }

    // Breaking: a noisy high burst with scattered debris clicks.
    static void Crash(Hit hit, Mix mix, Noise noise, int start, double amp)
    {
        var n = Count(hit.Length);
        var filter = new Filter(1.5);
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Rate;
            filter.Run(noise.Next(), hit.Hz * (0.5 + Math.Exp(-t / 0.1)));
            var debris = noise.Next() > 0.985 ? noise.Next() * 0.8 : 0;
            var env = Math.Exp(-t / (hit.Length * 0.3));
            mix.Add(start + i, amp * (0.9 * filter.High * 0.6 + filter.Band * 0.5 + debris * hit.Bright) * env * Edge(i, n, 8, Count(0.02)));
        }
    }

    // A held, softly beating tone under the music: the tonic and fifth, slow to rise and fall.
    static void Drone(Hit hit, Mix mix, int start, double amp)
    {
        var n = Count(hit.Length);
        var rise = Math.Min(n / 3, Count(0.4));
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Rate;
            var v = Math.Sin(2 * Math.PI * hit.Hz * t) + 0.6 * Math.Sin(2 * Math.PI * hit.Hz * 1.003 * t)
                + 0.3 * Math.Sin(2 * Math.PI * hit.Hz * 1.5 * t) + 0.15 * hit.Bright * Math.Sin(2 * Math.PI * hit.Hz * 2 * t);
            mix.Add(start + i, amp * 0.25 * v * Edge(i, n, rise, rise));
        }
    }
}
