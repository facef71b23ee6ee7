/*
 * Runs sign-in, score reports and board display as routines, each on a host object created for
 * that request and destroyed at its end. The public entry points return at once while isConnecting
 * is set; otherwise GetHost raises the indicator and the routine starts. Reporting and showing run
 * AuthenticateRoutine first and go on only if isOAuth is then Success. ConnectingResults lowers
 * the indicator and, on failure, shows the message.
 */
using System.Collections;
using System.Globalization;
using Rookery.Engine.App;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Services;
using Rookery.Game.Framework;
using Rookery.Game.Ui;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Screens.Ranking;

/// <summary>
/// The games service for the rankings: signs the player in when needed, reports a score, shows a
/// board; one request at a time, with the busy indicator up while it runs and a message when the
/// service cannot be reached. A request the service never answers ends, as a failure, at the timeout.
/// </summary>
public sealed class SocialUtility
{
    public enum OAuth
    {
        Until = 0,
        Success = 1,
        Failure = 2,
    }

    public const string ConnectingFailureKey = "mes_social_connecting_failure";

    /// <summary>How long a sign-in or a score report may go unanswered (real seconds).</summary>
    public static float RequestTimeoutSeconds => AppSettings.Current.RequestTimeoutSeconds;

    private static readonly WorldLocal<SocialUtility?> s_instance = new();

    private readonly World _world;

    private SocialUtility(World world)
    {
        _world = world;
        isOAuth = OAuth.Until;
    }

    public static SocialUtility instance =>
        s_instance.Value ??= new SocialUtility(World.Current ?? throw new InvalidOperationException("The rankings need a world."));

    public bool isConnecting { get; private set; }

    /// <summary>
    /// Success is remembered, so later requests skip the sign-in; after a Failure the next request
    /// tries again.
    /// </summary>
    public OAuth isOAuth { get; private set; }

    public static string ConnectingFailureMessage => World.Current?.Localization.Get(ConnectingFailureKey) ?? ConnectingFailureKey;

    /// <summary>The games service the host registered, else none: every sign-in then fails.</summary>
    public IGamesService service => _world.GetService<IGamesService>() ?? s_none;

    private static readonly NoGamesService s_none = new();

    /// <summary>
    /// The callback does not run when the call is turned away by isConnecting or when the sign-in
    /// fails; otherwise it gets the report's outcome once.
    /// </summary>
    public static void SendScore(string id, long score, Action<bool> sendResult)
    {
        if (instance.isConnecting) return;
        var host = instance.GetHost();
        host.StartRoutine(instance.SendScoreRoutine(host, id, score, sendResult));
    }

    public static void ShowLeaderBoard(string id)
    {
        if (instance.isConnecting) return;
        var host = instance.GetHost();
        host.StartRoutine(instance.ShowRoutine(host, id));
    }

    public static void Authenticate()
    {
        if (instance.isConnecting) return;
        var host = instance.GetHost();
        host.StartRoutine(instance.AuthenticateThenRelease(host));
    }

    /// <summary>
    /// Also raises the indicator, so a routine started on this host has to reach ConnectingResults
    /// to lower it.
    /// </summary>
    private PenguinHost GetHost()
    {
        Indicator.Show();
        var name = "SocialConnecter" + _world.Time.Time.ToString(CultureInfo.InvariantCulture);
        return new SceneObject(_world, name).AddComponent<PenguinHost>();
    }

    private IEnumerator AuthenticateRoutine()
    {
        if (isOAuth == OAuth.Success)
        {
            // Nothing is asked of the service here, but GetHost has raised the indicator, which
            // this lowers.
            ConnectingResults(true);
            yield break;
        }
        isConnecting = true;
        var games = service;
        if (!games.HasLocalPlayer)
        {
            ConnectingResults(false);
            isOAuth = OAuth.Failure;
            isConnecting = false;
            yield break;
        }
        // The constructor already starts the sign-in and its deadline; the yield only waits for
        // the answer or the timeout, which ends in the Failure state.
        var wait = new WaitAuthenticate(games, () => _world.Time.RealTimeSinceStartup, RequestTimeoutSeconds);
        yield return wait;
        bool success = wait.state == WaitAuthenticate.AuthenticateState.Success;
        isOAuth = success ? OAuth.Success : OAuth.Failure;
        isConnecting = false;
        ConnectingResults(success);
    }

    private IEnumerator AuthenticateThenRelease(PenguinHost host)
    {
        yield return AuthenticateRoutine();
        host.SceneObject.Destroy();
    }

    private IEnumerator SendScoreRoutine(PenguinHost host, string id, long score, Action<bool> sendResult)
    {
        yield return AuthenticateRoutine();
        if (isOAuth != OAuth.Success)
        {
            // AuthenticateRoutine has already shown the failure message, so only the host is left
            // to remove.
            host.SceneObject.Destroy();
            yield break;
        }
        // The sign-in leaves the flag cleared, so it is set again for the report.
        isConnecting = true;
        bool? outcome = null;
        // The first answer wins; one given during this very call ends the loop below before its
        // first wait.
        service.ReportScore(score, id, ok => outcome ??= ok);
        double deadline = _world.Time.RealTimeSinceStartup + RequestTimeoutSeconds;
        while (outcome == null && _world.Time.RealTimeSinceStartup < deadline) yield return null;
        // A late answer after the timeout finds the outcome taken and changes nothing.
        bool reported = outcome ??= false;
        // Cleared before sendResult runs, because RankingOpener's callback calls ShowLeaderBoard,
        // which returns at once while the flag is set.
        isConnecting = false;
        ConnectingResults(reported);
        sendResult(reported);
        host.SceneObject.Destroy();
    }

    private IEnumerator ShowRoutine(PenguinHost host, string id)
    {
        yield return AuthenticateRoutine();
        if (isOAuth != OAuth.Success)
        {
            host.SceneObject.Destroy();
            yield break;
        }
        isConnecting = true;
        service.ShowLeaderboard(id);
        // ShowLeaderboard reports nothing back, so the request counts as done at the end of the
        // frame.
        yield return Wait.EndOfFrame;
        isConnecting = false;
        ConnectingResults(true);
        host.SceneObject.Destroy();
    }

    private static void ConnectingResults(bool success)
    {
        Indicator.Close();
        if (success) return;
        var popup = PopupUtil.CreatePopup<MessagePopup>();
        popup.text = ConnectingFailureMessage;
        popup.Show();
    }
}
