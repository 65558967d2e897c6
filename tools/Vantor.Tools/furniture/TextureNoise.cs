namespace Vantor.Tools.Furniture;

/// <summary>Smooth, tiling value noise from a seed: the grain of wood, the stains of old plaster, the weave of cloth.</summary>
public sealed class TextureNoise(int seed)
{
    float Lattice(int x, int y, int period)
    {
        x = ((x % period) + period) % period;
        y = ((y % period) + period) % period;
        var h = unchecked((uint)(x * 374761393 + y * 668265263 + seed * 982451653));
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    /// <summary>Noise at (u, v) in 0..1 that repeats across the picture, with <paramref name="cells"/> lattice cells.</summary>
    public float At(float u, float v, int cells)
    {
        var x = u * cells;
        var y = v * cells;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        var a = Lattice(x0, y0, cells) + (Lattice(x0 + 1, y0, cells) - Lattice(x0, y0, cells)) * fx;
        var b = Lattice(x0, y0 + 1, cells) + (Lattice(x0 + 1, y0 + 1, cells) - Lattice(x0, y0 + 1, cells)) * fx;
        return a + (b - a) * fy;
    }

    /// <summary>Several octaves added, 0..1.</summary>
    public float Fractal(float u, float v, int cells, int octaves = 4)
    {
        float sum = 0, weight = 0, amplitude = 1;
        for (var o = 0; o < octaves; o++)
        {
            sum += At(u, v, cells << o) * amplitude;
            weight += amplitude;
            amplitude *= 0.5f;
        }
        return sum / weight;
    }
}
