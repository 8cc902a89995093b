namespace Braxholm.Tests.Game.Content;

// The names one part of the game hands another are spelled once in code and pinned here, as they stand:
// scenes are loaded by them, trigger volumes paired by them, animators driven by them. The states and
// triggers of the two boxers' controllers are pinned by the animator vocabulary tests.
public class SharedNameTests
{
    public static TheoryData<string, string> Names => new()
    {
        { SceneNames.Start, "Start" },
        { SceneNames.Loading, "LoadingScene" },
        { SceneNames.MenuNew, "Menu_New" },
        { SceneNames.Boxing, "Boxing" },
        { SceneNames.Tutorial, "TutorialNew" },
        { SceneNames.Menu, "Menu" },
        { SceneNames.ModeSelection, "ModeSelection" },
        { SceneNames.PlayerSelection, "PlayerSelection" },
        { SceneNames.TrophySelection, "TrophySelection" },
        { SceneNames.LevelSelection, "LevelSelection" },
        { SceneNames.Gym, "Gym" },
        { SceneNames.BoxerLineup, "BoxerLineup" },
        { SceneNames.ReplayShowcase, "ReplayShowcase" },
        { BoxerTags.PlayerHand, "Player_Hand" },
        { BoxerTags.PlayerHead, "Player_Head" },
        { BoxerTags.AIHand, "AI_Hand" },
        { BoxerTags.AIHead, "AI_Head" },
        { AnimatorNames.PlayerState, "PlayerState" },
        { AnimatorNames.AIState, "AI_State" },
        { AnimatorNames.GameState, "GameState" },
        { AnimatorNames.PS_State, "PS_State" },
        { AnimatorNames.Attacking, "Attacking" },
        { AnimatorNames.DummyStates.Idle, "Idle" },
        { AnimatorNames.DummyStates.Winner, "Winner" },
        { AnimatorNames.DummyStates.Loser, "Loser" },
        { AnimatorNames.StandStates.Stand, "PS_Stand" },
        { AnimatorNames.StandStates.Walk, "PS_Walk" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Names_are_spelled_as_they_stand(string actual, string expected) => Assert.Equal(expected, actual);
}
