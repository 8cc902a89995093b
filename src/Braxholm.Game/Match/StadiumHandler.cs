using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>Each bout takes place in one arena and one ring, drawn at random from the scene's inactive variants.</summary>
public class StadiumHandler : Component
{
    public List<SceneObject> Stadiums = new();
    public List<SceneObject> Rings = new();

    protected override void OnStart()
    {
        ActivateOne(Stadiums);
        ActivateOne(Rings);
    }

    private void ActivateOne(List<SceneObject> variants)
    {
        if (variants.Count == 0) return;
        var chosen = variants[World.Chance.Range(0, variants.Count)];
        if (chosen.Exists()) chosen.SetActive(true);
    }
}
