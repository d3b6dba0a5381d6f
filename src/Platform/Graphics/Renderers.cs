namespace Vornhald.Platform;

public enum ShadowMode
{
    Cast,
    None,

    /// <summary>Only the shadow shows.</summary>
    Only,
}

/// <summary>Something that cameras draw while it is live.</summary>
public abstract class Renderer(Material material) : Component, IPreparable
{
    public Material Material { get; set; } = material;

    public ShadowMode Shadows { get; set; }

    public virtual void Prepare() => Material.Prepare();

    protected override void OnWake()
    {
        if (Graphics.HasRenderer)
            Prepare();
    }

    protected override void OnEnabled() => Graphics.Renderers.Add(this);

    protected override void OnDisabled() => Graphics.Renderers.Remove(this);
}

/// <summary>Draws a mesh at its object's pose. Both distances grow with the scale, the zoom and the detail bias.</summary>
public class MeshRenderer(Mesh mesh, Material material) : Renderer(material)
{
    public Mesh Mesh { get; set; } = mesh;

    /// <summary>A plainer form, drawn from <see cref="FarDistance"/> on.</summary>
    public Mesh? FarMesh { get; init; }

    public float FarDistance { get; init; } = 60;

    /// <summary>The plainest form and its distance, for things that stand in their thousands.</summary>
    public (Mesh Mesh, float Distance)? Remote { get; set; }

    /// <summary>Beyond this it is not drawn at all.</summary>
    public float CullDistance { get; init; } = float.PositiveInfinity;

    public override void Prepare()
    {
        base.Prepare();
        Mesh.Prepare();
        FarMesh?.Prepare();
    }
}

/// <summary>Draws a mesh whose vertices follow bones.</summary>
public sealed class SkinnedRenderer(Mesh mesh, Material material) : MeshRenderer(mesh, material)
{
    public const int MostBones = 32;

    /// <summary>The bones that <see cref="BoneWeight"/>s count through.</summary>
    public required IReadOnlyList<SceneObject> Bones { get; init; }

    /// <summary>For each bone, from the mesh's space to the bone's in the pose in which the mesh was modelled.</summary>
    public required IReadOnlyList<Matrix4x4> BindPoses { get; init; }

    /// <summary>No pose takes a vertex farther than this from the object.</summary>
    public float Reach { get; init; } = 2.5f;
}

/// <summary>
/// Draws a square grid of vertices, stored row by row, in chunks that coarsen with distance. The mesh's own triangles
/// are only the finest form.
/// </summary>
public sealed class GridRenderer(Mesh mesh, Material material) : Renderer(material)
{
    public Mesh Mesh { get; set; } = mesh;
}
