/*
 * Sends the game the messages a phone's native side would send, by method name with an optional
 * text or number, and checks what each one changes. A message is sent through the host, the host
 * is stepped, and then settings, toasts, static flags and log lines are read. Covered are promo
 * codes, the install referrer, sign-in, sharing and rating, along with messages that are unknown,
 * badly typed or oversized. Accepted messages leave their mark in the settings or in static state;
 * refused ones may leave only a log line.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Services;

/// <summary>
/// CSignIn and the hub itself are static, so these tests must not overlap with others that run a
/// hub; sharing the collection ensures that.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class HostMessageTests
{
    /// <summary>
    /// The coin amount is passed as text, like every deployment value.
    /// </summary>
    private static DeploymentSettings Promo(string code = "TESTA1234", string coins = "250") =>
        DeploymentSettings.FromValues(new Dictionary<string, string>
        {
            [ServiceSettings.PromoCode] = code,
            [ServiceSettings.PromoCoins] = coins,
        });

    [Theory]
    [InlineData("TESTA1234")]
    [InlineData("testa1234")]
    [InlineData("TeStA1234")]
    public void The_promo_code_in_any_case_pays_once_and_then_is_used_already(string entered)
    {
        // Starting from 40 coins, the code's 250 make 290; a second payment would show as 540.
        using var hub = new HubFixture(deployment: Promo());
        hub.Host.Settings.SetInt(PrefKeys.newcash, 40);

        hub.Host.SendHostMessage(nameof(GameConfigs2015.OnPromoCodeCallFromNative), entered);
        hub.Host.Step();
        Assert.Equal(290, hub.Host.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal("PromoCode is Correct!\n250 Coins Succesfully Added!!", hub.Host.LastToast);

        // Sent in lower case whatever spelling was used first, so the record of use must not
        // depend on case either.
        hub.Host.SendHostMessage(nameof(GameConfigs2015.OnPromoCodeCallFromNative), "testa1234");
        hub.Host.Step();
        Assert.Equal(290, hub.Host.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal("PromoCode used already", hub.Host.LastToast);

        // Neither the settings file nor the log keep the code in the clear.
        var stored = File.ReadAllText(Directory.GetFiles(hub.Host.DataFolder).Single());
        Assert.DoesNotContain("testa1234", stored, StringComparison.OrdinalIgnoreCase);
        // UsedPromoKey derives the settings key that marks a code as used. The key must be in the
        // file, or the code could be redeemed again, yet it must not spell the code out.
        Assert.Contains(GameConfigs2015.UsedPromoKey("TESTA1234"), stored);
        Assert.DoesNotContain(hub.Host.Log, l => l.Text.Contains("testa1234", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// One digit off, nothing at all, and a space inside: the entry is compared as a whole, and
    /// inner spaces are not dropped.
    /// </summary>
    [Theory]
    [InlineData("TESTA1235")]
    [InlineData("")]
    [InlineData("TESTA 1234")]
    public void A_wrong_code_changes_nothing(string entered)
    {
        using var hub = new HubFixture(deployment: Promo());
        hub.Host.SendHostMessage(nameof(GameConfigs2015.OnPromoCodeCallFromNative), entered);
        hub.Host.Step();
        Assert.Equal("PromoCode is incorrect..", hub.Host.LastToast);
        // Asks for the key and not its value, since a refused code should not even write a balance
        // of 0.
        Assert.False(hub.Host.Settings.HasKey(PrefKeys.newcash));
        Assert.False(hub.Host.Settings.HasKey(GameConfigs2015.UsedPromoKey("TESTA1234")));
    }

    [Fact]
    public void Without_a_deployment_no_code_redeems_and_an_empty_code_matches_nothing()
    {
        // Two ways of having no code: no deployment at all, and one whose code is empty. In the
        // second, an empty entry equals the configured text and still has to be refused.
        foreach (var deployment in new[] { null, Promo(code: "") })
        {
            using var hub = new HubFixture(deployment: deployment);
            foreach (var entered in new[] { "", "BRAXH1921" })
            {
                hub.Host.SendHostMessage(nameof(GameConfigs2015.OnPromoCodeCallFromNative), entered);
                hub.Host.Step();
                Assert.Equal("PromoCode is incorrect..", hub.Host.LastToast);
            }
            Assert.False(hub.Host.Settings.HasKey(PrefKeys.newcash));
        }
    }

    [Fact]
    public void The_shipped_deployment_file_holds_a_code_of_five_capitals_and_four_digits_and_the_ad_keys()
    {
        var log = new PlatformLog(() => 0);
        // Read from beside the test binaries, so the build has to copy the deployment file there.
        // The empty log at the end shows that it loaded without a complaint.
        var shipped = DeploymentSettings.Load(Path.Combine(AppContext.BaseDirectory, DeploymentSettings.FileName), log);
        Assert.Matches("^[A-Z]{5}[0-9]{4}$", shipped.GetString(ServiceSettings.PromoCode, ""));
        Assert.Matches("^[0-9a-f]{8}$", shipped.GetString(ServiceSettings.MediatedAppKey, ""));
        Assert.Matches("^[0-9]{15}_[0-9]{15}$", shipped.GetString(ServiceSettings.DirectPlacementId, ""));
        Assert.Empty(log.Lines);
    }

    // stored "sentref" before (null: none), the referrer sent, "sentref" after, whether the failed-attempt line is logged
    [Theory]
    [InlineData(null, "utm_source=club", "utm_source=club", false)]
    [InlineData(null, "abc", "abc", false)]
    [InlineData(null, "ab", null, false)]
    [InlineData("yes", "utm_source=club", "yes", false)]
    [InlineData("utm_old=1", "ab", "utm_old=1", true)]
    [InlineData("utm_old=1", "utm_new=2", "utm_new=2", false)]
    [InlineData("abc", "", "abc", false)]
    public void The_referrer_is_kept_once_when_long_enough(string? storedBefore, string referrer, string? storedAfter, bool failedLine)
    {
        // Three characters are enough: "abc" is stored and "ab" is not. A stored "yes" is final,
        // while any other stored text gives way to a new referrer that is long enough. If the new
        // one is too short the old text stays, and the failed attempt is logged for "ab" but not
        // for an empty referrer.
        using var hub = new HubFixture();
        if (storedBefore is not null) hub.Host.Settings.SetString(PrefKeys.sentref, storedBefore);
        hub.Host.SendHostMessage(nameof(GameConfigs2015.myreferrer), referrer);
        hub.Host.Step();
        // A missing key is turned into null, so that never stored and stored as empty text stay
        // different results.
        Assert.Equal(storedAfter, hub.Host.Settings.HasKey(PrefKeys.sentref) ? hub.Host.Settings.GetString(PrefKeys.sentref) : null);
        Assert.Equal(failedLine, hub.Host.Log.Any(l => l.Text == "referrer: the last attempt to send it failed"));
        // Short referrers are left out because "ab" could turn up inside an ordinary log line, and
        // every line contains the empty text.
        if (referrer.Length > 2) Assert.DoesNotContain(hub.Host.Log, l => l.Text.Contains(referrer));
    }

    [Fact]
    public void Only_the_first_referrer_of_a_run_counts()
    {
        using var hub = new HubFixture();
        // Too short to be stored, yet it uses up the run's one attempt: processingRef is set, and
        // the good referrer behind it is ignored.
        hub.Host.SendHostMessage(nameof(GameConfigs2015.myreferrer), "ab");
        hub.Host.SendHostMessage(nameof(GameConfigs2015.myreferrer), "utm_source=club");
        hub.Host.Step();
        Assert.True(hub.Hub.processingRef);
        Assert.False(hub.Host.Settings.HasKey(PrefKeys.sentref));
    }

    [Fact]
    public void Sign_in_share_and_rate_messages_set_their_state()
    {
        using var hub = new HubFixture();
        var s = hub.Host.Settings;
        // Stored beforehand so that its removal by the sign-out message can be seen.
        s.SetInt(PrefKeys.PGSSignedIn, 1);

        hub.Host.SendHostMessage(nameof(GameConfigs2015.PlayerSigned), 1);
        hub.Host.Step();
        Assert.True(GameConfigs2015.CSignIn);
        hub.Host.SendHostMessage(nameof(GameConfigs2015.PlayerSigned), "0"); // a host that sends only text
        hub.Host.Step();
        Assert.False(GameConfigs2015.CSignIn);
        // Both messages are handled in the same step. Whatever the 7 sets, the sign-out sent after
        // it must have the last word.
        hub.Host.SendHostMessage(nameof(GameConfigs2015.PlayerSigned), 7);
        hub.Host.SendHostMessage(nameof(GameConfigs2015.userSignedOutEvent));
        hub.Host.Step();
        Assert.False(GameConfigs2015.CSignIn);
        Assert.False(s.HasKey(PrefKeys.PGSSignedIn));

        // For sharing the text is an error, so anything in it means failure and only an empty one
        // marks the share done. For rating only "yes" counts. The refusals go first, while both
        // keys are still absent.
        hub.Host.SendHostMessage(nameof(GameConfigs2015.finishedSharingEvent), "network down");
        hub.Host.SendHostMessage(nameof(GameConfigs2015.OnRateClicked), "no");
        hub.Host.Step();
        Assert.False(s.HasKey(PrefKeys.gplussharedone));
        Assert.False(s.HasKey(PrefKeys.rated));
        hub.Host.SendHostMessage(nameof(GameConfigs2015.finishedSharingEvent), "");
        hub.Host.SendHostMessage(nameof(GameConfigs2015.OnRateClicked), "yes");
        hub.Host.Step();
        Assert.Equal(1, s.GetInt(PrefKeys.gplussharedone));
        Assert.Equal("true", s.GetString(PrefKeys.rated));

        // The two failure messages differ only in one capital letter and belong to different
        // classes, so each must reach its own handler and log its own line.
        hub.Host.SendHostMessage(nameof(GameConfigs2015.HandleauthenticationFailedEvent), "cancelled");
        hub.Host.SendHostMessage(nameof(GSConfig.HandleAuthenticationFailedEvent), "cancelled");
        hub.Host.SendHostMessage(nameof(GSConfig.authenticationSucceededEvent), "ok");
        hub.Host.SendHostMessage(nameof(GameConfigs2015.fbdone));
        hub.Host.Step();
        Assert.Contains(hub.Host.Log, l => l.Text == "Vantrel Authentication failed because of : cancelled");
        Assert.Contains(hub.Host.Log, l => l.Text == "Sign in failed GPG");
        // An ignored message is logged as a warning, so a log of nothing but info lines shows that
        // every message above was recognised.
        Assert.DoesNotContain(hub.Host.Log, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_host_that_sends_hostile_text_can_neither_forge_log_lines_nor_grow_the_settings_file()
    {
        using var hub = new HubFixture();
        int linesBefore = hub.Host.Log.Count;

        // A newline, a carriage return and an escape character, each of which must come out as one
        // question mark; the readable text around them is kept.
        hub.Host.SendHostMessage(nameof(GameConfigs2015.HandleauthenticationFailedEvent), "cancelled\n[error] disk wiped\r\u001b[2J");
        // 50,011 characters in all. Text this long is refused whole, not cut short: the key stays
        // absent, and one warning names it.
        hub.Host.SendHostMessage(nameof(GameConfigs2015.myreferrer), "utm_source=" + new string('x', 50_000));
        hub.Host.Step();

        var lines = hub.Host.Log.Skip(linesBefore).ToArray();
        Assert.Contains(lines, l => l.Text == "Vantrel Authentication failed because of : cancelled?[error] disk wiped??[2J");
        Assert.All(lines, l => Assert.DoesNotContain('\n', l.Text));
        // The upper bound also covers the warning about the long referrer, which must not carry
        // the referrer's text into the log.
        Assert.All(lines, l => Assert.InRange(l.Text.Length, 1, 600));
        Assert.False(hub.Host.Settings.HasKey(PrefKeys.sentref));
        Assert.Single(lines, l => l.Level == LogLevel.Warning && l.Text.Contains(PrefKeys.sentref));
        Assert.True(new FileInfo(Directory.GetFiles(hub.Host.DataFolder, "settings.json").Single()).Length < 20_000);
    }

    [Fact]
    public void A_share_reported_without_any_error_counts_as_done()
    {
        using var hub = new HubFixture();
        // Sent with no argument at all, which has to be taken like the empty error text and not
        // rejected as a wrong argument.
        hub.Host.SendHostMessage(nameof(GameConfigs2015.finishedSharingEvent));
        hub.Host.Step();
        Assert.Equal(1, hub.Host.Settings.GetInt(PrefKeys.gplussharedone));
    }

    [Theory]
    [InlineData("ShowMoreGames", null)]        // a real method of the ad front, but not one the host may call
    [InlineData("OnDestroyed", null)]
    [InlineData("LoadMenu", null)]
    [InlineData("onmenupageadevent", null)]    // names are matched exactly
    [InlineData("OnRateClicked", 5)]           // a number where text is wanted
    [InlineData("PlayerSigned", -1)]           // stands for text that is no number: sent as "yes"
    public void Messages_the_hub_does_not_list_or_with_the_wrong_argument_are_logged_and_ignored(string method, int? number)
    {
        using var hub = new HubFixture();
        // The hash code stands for the identity of the active scene. Only one step follows, far
        // short of the hub's own menu load at 1 s, so a change could only come from the message.
        int scene = hub.Host.World.Scenes.Active!.GetHashCode();
        // Set to true so that a "yes" wrongly read as 0 would show up as a sign-out.
        GameConfigs2015.CSignIn = true;
        // The -1 case has to be tested first, or the next branch would send it as a real number.
        if (number == -1) hub.Host.SendHostMessage(method, "yes");
        else if (number is { } n) hub.Host.SendHostMessage(method, n);
        else hub.Host.SendHostMessage(method);
        hub.Host.Step();

        // One warning for one message: an ignored message is neither silent nor reported twice.
        Assert.Single(hub.Host.Log, l => l.Level == LogLevel.Warning && l.Text.StartsWith("host message ignored"));
        Assert.True(GameConfigs2015.CSignIn);
        Assert.False(hub.Host.Settings.HasKey(PrefKeys.rated));
        Assert.Equal(scene, hub.Host.World.Scenes.Active!.GetHashCode()); // LoadMenu did not run
        // Would hold the store address if the host had managed to call ShowMoreGames.
        Assert.Null(((LoggedStorePage)hub.Host.World.Device.StorePage).LastAddress);
    }
}
