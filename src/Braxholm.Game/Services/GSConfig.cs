/*
 * Takes two sign-in messages from the host between creation and destruction, and at start fills a
 * static array from the stored settings. Until OnStart has run, readers of that array see only
 * zeros.
 */
using System.Globalization;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Services;

/// <summary>A second receiver of sign-in messages; keeps the collected-objects array in the stored settings.</summary>
public sealed class GSConfig : Component
{
    public const int CollectCount = 18;

    public static readonly string[] HostMessageNames = { nameof(authenticationSucceededEvent), nameof(HandleAuthenticationFailedEvent) };

    public static int[] objCollectList = new int[CollectCount];
    public static GSConfig? obj;

    static GSConfig() => GameStatics.Register(() =>
    {
        objCollectList = new int[CollectCount];
        obj = null;
    });

    protected override void OnCreated()
    {
        obj = this;
        World.KeepAcrossLoads(Owner);
        World.Host.Messages.Register(this, HostMessageNames);
    }

    protected override void OnStart()
    {
        var stored = World.Settings.GetIntArray(PrefKeys.objCollectedCount);
        World.Log.Info("objCollectList length before: " + objCollectList.Length.ToString(CultureInfo.InvariantCulture));
        // An empty result counts as nothing stored, so the 18 zeros are written and the next start
        // finds length 18 and loads them. A non-empty array replaces the default at its own
        // length, which need not equal CollectCount.
        if (stored.Length > 0) objCollectList = stored;
        else World.Settings.SetIntArray(PrefKeys.objCollectedCount, objCollectList);
        World.Log.Info("objCollectList length after: " + objCollectList.Length.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroyed()
    {
        World.Host.Messages.Unregister(this);
        // Cleared only while it still points here, so destroying an older instance leaves a newer
        // one reachable.
        if (obj == this) obj = null;
    }

    public void authenticationSucceededEvent(string message) { }

    public void HandleAuthenticationFailedEvent(string reason) => World.Log.Info("Sign in failed GPG");
}
