using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Tutorial;

/// <summary>The tutorial's ring camera shows the sparring partner as the fight's shows the opponent.</summary>
[Collection(GameCollection.Name)]
public sealed class TutorialCameraTests : IDisposable
{
    private readonly HeadlessHost _host = TestGame.Host(SceneNames.Tutorial);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_trainees_boxer_thins_out_between_the_camera_and_the_partner_as_in_a_fight()
    {
        var trainee = new Trainee(_host);
        trainee.ReachStep(1);
        _host.Step();
        // The fade is only drawn: it is there once a picture is asked for.
        _host.PreparePicture();
        var player = new List<ShapeRenderer>();
        var partner = new List<ShapeRenderer>();
        TutorialControls.Instance!.Owner.GetComponentsInChildren(player);
        AIBoxer.Instance!.Owner.GetComponentsInChildren(partner);

        Assert.Contains(player, s => s.Fade < 0.5f);
        Assert.All(partner, s => Assert.Equal(1f, s.Fade));
    }
}
