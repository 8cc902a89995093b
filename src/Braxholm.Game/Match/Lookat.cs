using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>Keeps its object facing a point.</summary>
public class Lookat : Component
{
    public SceneObject? Lookatpos;

    protected override void OnFrame()
    {
        if (Lookatpos.Exists()) Owner.LookAt(Lookatpos.Position);
    }
}
