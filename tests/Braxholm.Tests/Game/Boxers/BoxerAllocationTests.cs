/*
 * Plays a scripted bout and requires that the calling thread allocates no bytes in it once warmed
 * up. Run repeats a 240-step script of punching, flicking, blocking, walking to the corners and
 * returning to the fight. It runs once to warm up, then again between two readings of the thread's
 * allocation counter.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Boxers;

[Collection(GameCollection.Name)]
public class BoxerAllocationTests
{
    [Fact]
    public void A_bout_of_punches_blocks_decisions_and_corner_walks_allocates_nothing_per_frame()
    {
        using var bout = new BoutFixture();
        bout.Ai.AI_ReactionMin = 0.2f;
        bout.Ai.AI_ReactionMax = 0.4f;
        bout.OpponentOnAttackPoint();

        void Run(int steps)
        {
            for (int s = 0; s < steps; s++)
            {
                // Each Run starts at zero and lasts whole cycles (480 is two, 960 is four), so the
                // measured part meets the same script from its beginning. A new case must come
                // within the 240 steps to be warmed up too.
                switch (s % 240)
                {
                    case 10: bout.Host.PressKey(Key.J); break;
                    case 40: bout.Player.AfterAttack_Player(); break;
                    case 50: bout.World.Input.Feed.LeftStick = new System.Numerics.Vector2(0, 1); break;
                    case 60: bout.World.Input.Feed.LeftStick = default; bout.Player.StaminaUseage(); break;
                    case 80: bout.Host.HoldKey(Key.Space); break;
                    case 120: bout.Host.HoldKey(Key.Space, false); break;
                    // The walk lasts from step 150 to 230, when the bout is put back in play.
                    case 150: bout.Bout = GameManager.GameStates.RoundFinished; bout.Ai.AI_Walk = true; bout.Player.PlayerWalk = true; break;
                    case 230:
                        bout.Bout = GameManager.GameStates.Is_Playing;
                        bout.Player.PlayerMove_FightPos();
                        bout.Ai.AI_Move_FightPos();
                        bout.Ai.Attack();
                        break;
                }
                bout.Host.Step();
            }
        }

        Run(480); // warm up: every path once, every delayed-call slot grown
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(960);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
