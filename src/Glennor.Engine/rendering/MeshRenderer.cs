namespace Glennor.Engine;

/// <summary>Holds a mesh and draws it at its object's pose.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh;

    public override Mesh? Geometry() => mesh;
}
