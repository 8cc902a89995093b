namespace Braxholm.Platform;

/// <summary>
/// Where every camera that ever draws the shapes under this object can stand: a few world-space boxes. A host
/// may leave out the faces of static shapes that turn their backs on all of them (the bottoms of things on the
/// floor, the backs of walls), since no such camera could see those faces anyway. The nearest one up the
/// parents holds; shapes with none above them keep every face.
/// </summary>
public sealed class CameraReach : Component
{
    public readonly List<Bounds> Places = new();

    /// <summary>The reach that holds for an object: its own or its nearest parent's, or null for none.</summary>
    public static CameraReach? Over(SceneObject obj)
    {
        for (var at = obj; at is not null; at = at.Parent)
            if (at.GetComponent<CameraReach>() is { } reach) return reach;
        return null;
    }
}
