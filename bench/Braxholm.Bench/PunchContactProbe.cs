/*
 * Run plays a separate fight for each punch key, player boxer and one of three opponents, and
 * prints the pooled shares. Throw drives such a fight frame by frame: it presses the key, steps
 * the world, then reads what that step added to the game's static hit counters and to the
 * GloveEntries counters hung on both heads. These rises are gathered per animation state entry,
 * and at the end each entry becomes one punch in a Tally. The player's tallies start anew for
 * every key, while the opponents' run through all fights.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Bench;

/// <summary>
/// How often one punch counts as more than one hit. Real fights, headless: the player throws one kind of
/// punch from the keyboard over and over while the opponent fights back as it likes; every landed hit is
/// put down to the punch (the state entry of the puncher's animation) that was playing when it counted.
/// Both boxers are topped up before they can go down and the clock is held, so every throw is a fighting one.
/// </summary>
public static class PunchContactProbe
{
    private static readonly (string Name, Key Key)[] PlayerPunches =
    [
        ("cross (left pad)", Key.F), ("cross (right pad)", Key.J), ("left hook", Key.A), ("right hook", Key.L),
        ("left uppercut", Key.W), ("right uppercut", Key.I), ("left overhand", Key.S), ("right overhand", Key.K),
    ];

    /// <summary>
    /// The index is the AIState number read from the opponent's animator. Slot 0 has no name and is
    /// neither filled nor printed.
    /// </summary>
    private static readonly string[] OpponentPunches = ["", "cross", "uppercut", "hook", "jab"];

    public static void Run(int throwsPerCell)
    {
        var opponentTally = new Tally[OpponentPunches.Length];
        for (int i = 0; i < opponentTally.Length; i++) opponentTally[i] = new Tally();
        Console.WriteLine($"player punches, {throwsPerCell} throws per boxer and opponent (landed / counted twice or more)");
        foreach (var (name, key) in PlayerPunches)
        {
            var mine = new Tally();
            var line = new List<string>();
            for (int boxer = 0; boxer < Roster.Players.Count; boxer++)
            {
                // One boxer's punches against all three opponents. Counts are pooled before the
                // share is taken, so an opponent who was hit more often weighs more.
                var cell = new Tally();
                foreach (int opponent in new[] { 0, 7, 14 })
                    Throw(boxer, opponent, key, throwsPerCell, cell, opponentTally);
                line.Add($"b{boxer} {cell.Rate:P0}");
                mine.Add(cell);
            }
            Console.WriteLine($"  {name,-18} {mine.Landed,5} landed, {mine.Doubled,5} counted twice ({mine.Rate:P1}); glove entered the head twice in {mine.ContactRate:P1}   {string.Join("  ", line)}");
        }
        Console.WriteLine("opponent punches over the same fights");
        for (int code = 1; code < OpponentPunches.Length; code++)
            Console.WriteLine($"  {OpponentPunches[code],-18} {opponentTally[code].Landed,5} landed, {opponentTally[code].Doubled,5} counted twice ({opponentTally[code].Rate:P1}); glove entered the head twice in {opponentTally[code].ContactRate:P1}");
    }

    private static void Throw(int boxer, int opponent, Key key, int throws, Tally mine, Tally[] theirs)
    {
        string folder = Path.Combine(Path.GetTempPath(), "braxholm-contacts-" + Guid.NewGuid().ToString("N"));
        // The seed depends on the pair but not on the key, so every punch kind meets a pair under
        // the same seed: boxer 2 against opponent 7 gives 11 + 62 + 7 = 80.
        var world = new World(new WorldOptions { SettingsFolder = folder, Seed = 11 + boxer * 31 + opponent });
        new BraxholmGame().Install(world);
        world.Settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
        world.Settings.SetInt(PrefKeys.Selected_Player, boxer);
        world.Settings.SetInt(PrefKeys.Selected_AI, opponent);
        world.Settings.SetInt(PrefKeys.MaxRounds, 3);
        world.Scenes.Load(SceneNames.Boxing);
        world.Step(); // the referee picks the pair

        // Keyed by the animator's state entry, so a second hit within the same entry adds to the
        // first instead of opening a new punch.
        var playerHits = new Dictionary<int, int>();
        var playerContacts = new Dictionary<int, int>();
        var playerBoxer = BoxerControls.Instance!;
        var opponentBoxer = AIBoxer.Instance!;
        // Sits on the opponent's head and counts the player's gloves; playerHead below is the
        // reverse.
        var heldHead = opponentBoxer.Owner.Find(BoxerBones.Head)!.Add(new GloveEntries(BoxerTags.PlayerHand));
        var playerHead = playerBoxer.Owner.Find(BoxerBones.Head)!.Add(new GloveEntries(BoxerTags.AIHand));
        var opponentContacts = new Dictionary<int, (int Code, int Contacts)>();
        var opponentHits = new Dictionary<int, (int Code, int Hits)>();
        int thrown = 0, frame = 0, quiet = 0, lastThrow = -1;
        // The counters are static and can outlive a world, so only rises from these starting
        // values are counted.
        int lastGiven = StaticVaraiables.sv_ipunchesGiven, lastTaken = StaticVaraiables.sv_ipunchesTaken;
        // The frame limit, 108,000 steps, ends a fight in which the wanted number of throws is not
        // reached.
        while (thrown < throws && frame < 60 * 60 * 30)
        {
            var player = BoxerControls.Instance;
            var ai = AIBoxer.Instance;
            var manager = GameManager.Instance;
            bool fighting = manager.Exists() && manager!.Game_State == GameManager.GameStates.Is_Playing && player.Exists() && ai.Exists();
            if (GameTimer.Instance.Exists() && GameTimer.Instance!.Round_Time < 10f) GameTimer.Instance.Round_Time = 60f;
            FightBench.KeepBothStanding();

            // A new throw once the last one is over and the boxer has stood in his guard for a moment; a
            // press that threw nothing (a blow came in between) is tried again.
            var state = player.Exists() ? player!.BoxerAnimController!.CurrentState : default;
            bool ready = fighting && player!.PlayerStateCode == BoxerStates.Guard && !state.IsTag(AnimatorNames.Attacking);
            // Counts unbroken ready frames. The key is down at 20 and 21, then again at 50 and 51
            // if nothing came of it; any frame that is not ready starts the count over and
            // releases the key.
            quiet = ready ? quiet + 1 : 0;
            world.Input.Feed.SetKey(key, quiet % 30 is 20 or 21);
            // An attack lasts many frames, so it is counted only when its entry differs from the
            // last one counted.
            if (state.IsTag(AnimatorNames.Attacking) && state.Entry != lastThrow)
            {
                lastThrow = state.Entry;
                thrown++;
            }
            world.Step();
            frame++;

            // Read after the step, so the rise belongs to the state the puncher is in now. A rise
            // from 4 to 6 adds two hits to that entry.
            if (StaticVaraiables.sv_ipunchesGiven > lastGiven && player.Exists())
            {
                int entry = player!.BoxerAnimController!.CurrentState.Entry;
                playerHits[entry] = playerHits.GetValueOrDefault(entry) + (StaticVaraiables.sv_ipunchesGiven - lastGiven);
            }
            if (StaticVaraiables.sv_ipunchesTaken > lastTaken && ai.Exists())
            {
                var anim = ai!.AI_AnimController!;
                int entry = anim.CurrentState.Entry;
                // The punch code is taken at the entry's first hit and kept for later ones, even
                // if AIState has changed by then.
                var seen = opponentHits.TryGetValue(entry, out var known) ? known : (Code: anim.GetInteger(AnimatorNames.AIState), Hits: 0);
                opponentHits[entry] = (seen.Code, seen.Hits + StaticVaraiables.sv_ipunchesTaken - lastTaken);
            }
            if (heldHead.Entered > 0)
            {
                int entry = playerBoxer.BoxerAnimController!.CurrentState.Entry;
                if (playerBoxer.BoxerAnimController.CurrentState.IsTag(AnimatorNames.Attacking))
                    playerContacts[entry] = playerContacts.GetValueOrDefault(entry) + heldHead.Entered;
                // Cleared even when the touch was not part of an attack, or it would be charged to
                // the next punch.
                heldHead.Entered = 0;
            }
            if (playerHead.Entered > 0)
            {
                var anim = opponentBoxer.AI_AnimController!;
                if (anim.CurrentState.IsTag(AnimatorNames.Attacking))
                {
                    int entry = anim.CurrentState.Entry;
                    var seen = opponentContacts.TryGetValue(entry, out var known) ? known : (Code: anim.GetInteger(AnimatorNames.AIState), Contacts: 0);
                    opponentContacts[entry] = (seen.Code, seen.Contacts + playerHead.Entered);
                }
                playerHead.Entered = 0;
            }
            // Taken over every frame, whether or not the rise was credited, so hits seen while a
            // boxer is missing are dropped rather than credited later.
            lastGiven = StaticVaraiables.sv_ipunchesGiven;
            lastTaken = StaticVaraiables.sv_ipunchesTaken;
        }
        // Only entries with at least one hit are here, so misses stay out of the share. Entries
        // with 1, 2 and 1 hits give 3 landed, 1 doubled, 33.3%.
        foreach (var hits in playerHits.Values) mine.Count(hits);
        foreach (var contacts in playerContacts.Values) mine.CountContacts(contacts);
        // Codes without a named slot are left out, which also keeps the index in range.
        foreach (var (code, contacts) in opponentContacts.Values)
            if (code > 0 && code < theirs.Length) theirs[code].CountContacts(contacts);
        foreach (var (code, hits) in opponentHits.Values)
            if (code > 0 && code < theirs.Length) theirs[code].Count(hits);
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>Counts entries of one tag's volumes into the volume of its own object.</summary>
    private sealed class GloveEntries(string tag) : Component
    {
        /// <summary>
        /// Grows during a world step; Throw reads it and sets it back to zero after the step.
        /// </summary>
        public int Entered;

        protected override void OnTriggerEntered(TriggerVolume other)
        {
            if (other.Tag == tag) Entered++;
        }
    }

    /// <summary>
    /// Counts punches, not hits: a punch that hit three times adds one to Landed and one to
    /// Doubled. Landed and Touched are filled from separate dictionaries and need not agree.
    /// </summary>
    private sealed class Tally
    {
        public int Landed;
        public int Doubled;
        public int Touched;
        public int TouchedTwice;
        public double ContactRate => Touched == 0 ? 0 : TouchedTwice / (double)Touched;
        public double Rate => Landed == 0 ? 0 : Doubled / (double)Landed;

        public void Count(int hits)
        {
            Landed++;
            if (hits > 1) Doubled++;
        }

        public void CountContacts(int contacts)
        {
            Touched++;
            if (contacts > 1) TouchedTwice++;
        }

        public void Add(Tally other)
        {
            Touched += other.Touched;
            TouchedTwice += other.TouchedTwice;
            Landed += other.Landed;
            Doubled += other.Doubled;
        }
    }
}
