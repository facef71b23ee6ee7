/*
 * Checks how the game talks to its host for sharing, permissions, store reviews and ranking
 * figures. Replies arrive as strings, either sent as a message to a named scene object or returned
 * by the fake platform, and the tests check how each string is read and what the caller and the
 * player are then told. Host services and settings must be arranged before the call under test. A
 * few frames are stepped afterwards, since answers can come on a later frame.
 */
using Rookery.Engine.App;
using Rookery.Game.Framework;
using Rookery.Game.Screens.Capture;
using Rookery.Game.Screens.Ranking;
using Xunit;
using SendResult = Rookery.Game.Screens.Capture.SocialSender.SendResult;

namespace Rookery.Game.Tests.Screens.Capture;

public sealed class BridgeReplyTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each has its own world, disposed when
    /// the case ends.
    /// </summary>
    private readonly CaptureWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// A null result means the reply was not understood. Names must match exactly, so result_ok
    /// fails, while the numbers -1, 0 and 1 stand for the three results and may have spaces around
    /// them.
    /// </summary>
    public static TheoryData<string?, SendResult?> ShareReplies => new()
    {
        { "RESULT_OK", SendResult.RESULT_OK },
        { "RESULT_CANCELED", SendResult.RESULT_CANCELED },
        { "RESULT_USER_FIRST", SendResult.RESULT_USER_FIRST },
        { "-1", SendResult.RESULT_OK },
        { "0", SendResult.RESULT_CANCELED },
        { "1", SendResult.RESULT_USER_FIRST },
        { " 0 ", SendResult.RESULT_CANCELED },
        { "2", null },
        { "result_ok", null },
        { "OK!", null },
        { "", null },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(ShareReplies))]
    public void A_share_reply_is_read_by_name_or_number_and_anything_else_counts_as_cancelled(string? reply, SendResult? parsed)
    {
        Assert.Equal(parsed, SocialSender.ParseResult(reply));

        var got = new List<SendResult>();
        SocialSender.SendToTwitter("hello", "https://store.example/app", "");
        SocialSender.SendToSNSWithForResult("com.twitter.android", "hello", "", "", got.Add);
        Assert.True(SocialSender.isSending);
        // Delivers the reply as the host would, by object and method name. Sending ends at once,
        // even for a reply that cannot be read, so a bad answer does not block later posts.
        _w.Game.World.Find(SocialSender.ObjectName)!.SendMessage(SocialSender.ReplyMessage, reply);
        Assert.False(SocialSender.isSending);
        // The desktop share's own answer comes later and finds nothing waiting.
        _w.Step(3);
        // An unreadable reply reaches the caller as cancelled. Single also proves that the later
        // desktop answer did not call back a second time.
        Assert.Equal(parsed ?? SendResult.RESULT_CANCELED, Assert.Single(got));
    }

    [Fact]
    public void A_post_while_another_is_pending_is_dropped()
    {
        _w.Game.Platform.BrowserAvailable = true;
        SocialSender.SendToTwitter("first", "", "");
        SocialSender.SendToFaceBook("https://store.example/app", "");
        Assert.True(SocialSender.isSending);
        _w.Step(2);
        Assert.False(SocialSender.isSending);
        // The one opened address belongs to the first post; the second is dropped, not queued.
        // With an empty address given, the query holds just the text.
        Assert.Equal(["https://twitter.com/intent/tweet?text=first"], _w.Game.Platform.OpenedUrls);
    }

    [Theory]
    [InlineData("", true, "")]
    [InlineData("/tmp/pic.jpg", true, "/tmp/pic.jpg")]
    [InlineData("", false, "")]
    public void A_share_carries_the_address_and_picture_only_when_given(string imagePath, bool withUrl, string expectedImage)
    {
        var extras = SocialSender.ShareExtras("com.twitter.android", "hi", withUrl ? "https://a.example" : "", imagePath);
        var keys = extras.Select(e => e.Key).ToList();
        // The first four keys are present in each case. The address and the picture follow in that
        // order, and when one is empty its key is left out instead of being sent blank.
        var expected = new List<string> { "targetObject", "targetMethod", "package", "message" };
        if (withUrl) expected.Add("url");
        if (expectedImage != "") expected.Add("imagePath");
        Assert.Equal(expected, keys);
        // The names are written out here instead of using the constants, so renaming the object or
        // the method that receives the reply makes this test fail.
        Assert.Equal("SocialSender", extras[0].Value);
        Assert.Equal("OnSendResult", extras[1].Value);
    }

    /// <summary>
    /// An empty or missing answer counts as granted. Other text must equal PERMISSION_GRANTED with
    /// the same case, or it is a refusal.
    /// </summary>
    [Theory]
    [InlineData("PERMISSION_GRANTED", true)]
    [InlineData("", true)]
    [InlineData(null, true)]
    [InlineData("PERMISSION_DENIED", false)]
    [InlineData("permission_granted", false)]
    [InlineData("USER_REJECTED", false)]
    public void A_permission_answer_grants_only_when_empty_or_granted(string? answer, bool granted)
    {
        Assert.Equal(granted, PermissionUtil.IsGranted(answer));
    }

    [Fact]
    public void A_permission_request_is_answered_next_frame_once_and_a_new_request_replaces_the_old()
    {
        var answers = new List<string>();
        _w.Permissions.Answer = "PERMISSION_DENIED";
        // Both requests are made before any step. The second replaces the first one's callback, so
        // the first caller hears nothing at all.
        PermissionUtil.RequestPermission(g => answers.Add("first:" + g), PermissionUtil.WRITE_EXTERNAL_STORAGE);
        PermissionUtil.RequestPermission(g => answers.Add("second:" + g), PermissionUtil.WRITE_EXTERNAL_STORAGE);
        Assert.Empty(answers);
        _w.Step(2);
        Assert.Equal(new[] { "second:False" }, answers);

        // A reply with no request waiting is ignored.
        _w.World.Find(PermissionUtil.ObjectName)!.SendMessage(PermissionUtil.ReplyMessage, "PERMISSION_GRANTED");
        Assert.Single(answers);
    }

    /// <summary>
    /// A helper that names the requested permission means it is still missing, while naming a
    /// different one does not count against the request. USER_REJECTED also fails the check and
    /// sets isRejected as well.
    /// </summary>
    [Theory]
    [InlineData(new[] { "NON_REQUIRED_PERMISSION" }, true, false)]
    [InlineData(new[] { "OLDER_VERSION" }, true, false)]
    [InlineData(new[] { "USER_REJECTED" }, false, true)]
    [InlineData(new[] { "android.permission.WRITE_EXTERNAL_STORAGE" }, false, false)]
    [InlineData(new[] { "android.permission.CAMERA" }, true, false)]
    public void The_permission_check_reads_the_helpers_answer(string[] answer, bool result, bool rejected)
    {
        _w.Permissions.CheckAnswer = answer;
        Assert.Equal(result, PermissionUtil.CheckPermissions([PermissionUtil.WRITE_EXTERNAL_STORAGE]));
        Assert.Equal(rejected, PermissionUtil.isRejected);
        // Asking for no permissions succeeds whatever the helper answers.
        Assert.True(PermissionUtil.CheckPermissions([]));
    }

    /// <summary>
    /// The columns are the configured page, whether a browser is available, and whether the page
    /// should open. Only the https address with a browser does so.
    /// </summary>
    public static TheoryData<string?, bool, bool> Reviews => new()
    {
        // review page set, browser there → the page opens and the return is told.
        { "https://store.example/review", true, true },
        { "https://store.example/review", false, false },
        { null, true, false },
        { "http://store.example/review", true, false },
        { "file:///etc/passwd", true, false },
    };

    [Theory]
    [MemberData(nameof(Reviews))]
    public void The_review_returns_only_when_the_configured_https_page_really_opened(string? page, bool browser, bool opens)
    {
        _w.Configure(s => s with { Addresses = new WebAddresses(ReviewPage: page) });
        _w.Game.Platform.BrowserAvailable = browser;
        int returns = 0, failures = 0;
        StoreReview.returned += () => returns++;
        StoreReview.notOpened += () => failures++;
        StoreReview.Review();
        _w.Step(2);
        // Exactly one of the two events fires: returned when the page opened, notOpened otherwise.
        Assert.Equal(opens ? 1 : 0, returns);
        Assert.Equal(opens ? 0 : 1, failures);
        Assert.Equal(opens ? [page!] : [], _w.Game.Platform.OpenedUrls);
        // The message depends on what went wrong: a missing or non-https page is not available,
        // while a good page without a browser says the browser did not open. Success shows no
        // message.
        Assert.Equal(opens ? [] : [_w.Text(page == null || !page.StartsWith("https:", StringComparison.Ordinal) ? "mes_page_not_available" : "mes_browser_not_opened")], _w.Messages());
    }

    [Fact]
    public void Without_a_share_from_the_host_nothing_is_shared_and_the_player_is_told()
    {
        _w.World.Services.Extra.Remove(typeof(IShare));
        // The browser is available on purpose, so the empty list of opened addresses is due to the
        // missing share service.
        _w.Game.Platform.BrowserAvailable = true;
        var results = new List<SendResult>();
        SocialSender.SendToSNSWithForResult("com.twitter.android", "hello", "https://store.example/rookery", "", results.Add);
        _w.Step(2);
        Assert.Equal([SendResult.RESULT_CANCELED], results);
        Assert.Empty(_w.Game.Platform.OpenedUrls);
        Assert.Equal([_w.Text(ShareTexts.NotShared)], _w.Messages());
    }

    [Fact]
    public void Without_a_reviewer_from_the_host_the_review_page_is_not_available()
    {
        _w.World.Services.Extra.Remove(typeof(IReview));
        // The address is a valid https one, so the refusal comes from the missing reviewer and not
        // from the settings.
        _w.Configure(s => s with { Addresses = new WebAddresses(ReviewPage: "https://store.example/review") });
        int returns = 0, failures = 0;
        StoreReview.returned += () => returns++;
        StoreReview.notOpened += () => failures++;
        StoreReview.Review();
        _w.Step(2);
        Assert.Equal((0, 1), (returns, failures));
        Assert.Empty(_w.Game.Platform.OpenedUrls);
        Assert.Equal([_w.Text(WebPage.NotAvailableText)], _w.Messages());
    }

    [Fact]
    public void Ranking_numbers_and_dates_use_the_invariant_culture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // In this culture the thousands mark and the date separator are both dots, so 12.345
            // or a dotted date would reveal formatting by the current culture.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("12,345", RankingPopup.ScoreText(12345));
            Assert.Equal("3", RankingPopup.RankText(3));
            // Checks the shape of the date, not which day it shows.
            Assert.Matches(@"^\d{4}/\d{2}/\d{2}$", RankingPopup.DateText(new DateTime(2026, 12, 18, 12, 0, 0, DateTimeKind.Utc)));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }
}
