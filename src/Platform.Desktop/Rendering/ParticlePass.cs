namespace Vornhald.Platform.Desktop;

/// <summary>Turns particles into quads that face the camera, and draws them a system at a time from far to near.</summary>
internal sealed class ParticlePass(Gpu gpu, DrawListPainter painter)
{
    private readonly DrawList quads = new();
    private readonly List<Run> runs = [];

    /// <summary>False when no particle is in view.</summary>
    public bool Gather(in View view)
    {
        quads.Clear();
        runs.Clear();
        foreach (Particles system in gpu.Graphics.Particles)
        {
            if (!view.Sees.Contains(system.Node.Layer))
                continue;

            int first = quads.Indices.Count;
            foreach (ref readonly Particle particle in system.Alive)
                Add(system, particle, view);
            float distance = Vector3.Distance(view.Eye, system.Node.Position);
            if (quads.Indices.Count > first)
                runs.Add(new Run(system.Material, first, quads.Indices.Count - first, distance));
        }

        // Systems at one spot, the parts of one effect, keep their order from frame to frame.
        runs.Sort(static (a, b) => (b.Distance, a.FirstIndex).CompareTo((a.Distance, b.FirstIndex)));
        return runs.Count > 0;
    }

    /// <summary>Takes one empty triangle of each material, in place of the particles in view.</summary>
    public void GatherBlanks(IEnumerable<Material> materials)
    {
        quads.Clear();
        quads.AddFan(Texture.White, null, default, default, default);
        runs.Clear();
        runs.AddRange(materials.Select(material => new Run(material, 0, 3, 0)));
    }

    /// <summary>Soft ones need the scene's depth to have been bound.</summary>
    public void Draw(bool soft, Variant lamps)
    {
        painter.Load(quads);
        GpuProgram program = gpu.Programs.Use("particle", (soft ? Variant.Soft : Variant.None) | lamps);
        foreach (Run run in runs)
        {
            program.Apply(run.Material);
            program.Set("drawMixing", MeshPainter.MixingOf(run.Material) with { W = run.Material.Lit ? 1 : 0 });
            gpu.Gl.DrawTriangles(run.FirstIndex, run.IndexCount);
        }
    }

    private static (Vector3 Across, Vector3 Along) AxesOf(float angle, Vector3 streak, Vector3 fromEye, float half, in View view)
    {
        Vector3 side = Vector3.Cross(streak, fromEye).Normalized;
        if (!side.IsTiny)
            return (side * half, streak / 2 + Vector3.Cross(fromEye, side).Normalized * half);

        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return ((view.Right * cos + view.Up * sin) * half, (view.Up * cos - view.Right * sin) * half);
    }

    private void Add(Particles system, in Particle particle, in View view)
    {
        (Vector3 position, Vector3 streak) = (particle.Position, particle.Velocity * system.Stretch);
        if (system.Attached)
        {
            position = system.Node.Position + system.Node.DirectionToWorld(position);
            streak = system.Node.DirectionToWorld(streak);
        }

        float spent = particle.Age / particle.Lifetime;
        float size = particle.Size * system.SizeOverLife.At(spent);
        if (!view.Frustum.Touches(position, new Vector3(size) + Vector3.Abs(streak)))
            return;

        Vector3 fromEye = position - view.Eye;
        Color color = Blend.Lerp(system.Color, system.EndColor ?? system.Color, spent).Shaded(particle.Shade);

        // A cloud thins out as the camera enters it, instead of filling the screen and then vanishing at a stroke.
        float nearness = system.Attached ? 1 : Blend.Fraction(size * 0.3f, size * 0.8f, Vector3.Dot(fromEye, view.Forward));
        Pixel tint = color.WithAlpha(color.A * system.AlphaOverLife.At(spent) * nearness);
        if (tint.A == 0)
            return;

        (Vector3 across, Vector3 along) = AxesOf(particle.Angle, streak, fromEye, size / 2, view);
        float tile = 1f / system.Tiles;
        Vector2 uv = new Vector2(particle.Tile % system.Tiles, particle.Tile / system.Tiles) * tile;
        quads.AddFan(Texture.White, null,
            new DrawVertex(fromEye - across - along, uv, tint),
            new DrawVertex(fromEye - across + along, uv + new Vector2(0, tile), tint),
            new DrawVertex(fromEye + across + along, uv + new Vector2(tile, tile), tint),
            new DrawVertex(fromEye + across - along, uv + new Vector2(tile, 0), tint));
    }

    private readonly record struct Run(Material Material, int FirstIndex, int IndexCount, float Distance);
}
