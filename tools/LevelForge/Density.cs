namespace Ricochet.Tools.LevelForge;

/// <summary>
/// How much of a room is built: the share of its one-unit columns that something solid stands
/// in (a wall, a ledge, a crate, a bar; not the figures), and the share of its half-unit cells
/// that something solid reaches into.
/// </summary>
public static class Density
{
    const float Cell = 0.5f, Step = 0.2f, Edge = 0.01f;

    public static (double Columns, double Cells) Of(LevelFacts facts)
    {
        int wide = (int)((Room.Right - Room.Left) / Cell), high = (int)MathF.Ceiling((Room.Ceiling - Room.Floor) / Cell);
        var built = new bool[wide, high];
        foreach (var (x, y, w, h, rz) in facts.Solids)
        {
            // A turned box is walked in small steps along its own axes, just inside its edges.
            float a = rz * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a), iw = w / 2 - Edge, ih = h / 2 - Edge;
            int nu = Math.Max(1, (int)MathF.Ceiling(2 * iw / Step)), nv = Math.Max(1, (int)MathF.Ceiling(2 * ih / Step));
            for (int ku = 0; ku <= nu; ku++)
                for (int kv = 0; kv <= nv; kv++)
                {
                    float u = -iw + 2 * iw * ku / nu, v = -ih + 2 * ih * kv / nv;
                    float px = x + u * c - v * s, py = y + u * s + v * c;
                    int i = (int)MathF.Floor((px - Room.Left) / Cell), j = (int)MathF.Floor((py - Room.Floor) / Cell);
                    if (i >= 0 && i < wide && j >= 0 && j < high) built[i, j] = true;
                }
        }
        int cells = 0, columns = 0;
        for (int i = 0; i < wide; i += 2)
        {
            bool any = false;
            for (int k = i; k < Math.Min(wide, i + 2); k++)
                for (int j = 0; j < high; j++)
                    if (built[k, j]) { cells++; any = true; }
            if (any) columns++;
        }
        return ((double)columns / ((wide + 1) / 2), (double)cells / (wide * high));
    }
}
