/*
 * Checks the ad library's helper classes: the property list writer, the refetch timer, the sample
 * panel and the settings defaults. Each test builds its own objects and shares no state with the
 * others. The timer and the panel run inside an AdWorld, where time passes only when the test
 * steps it, so waits of several minutes are checked without real delay. The panel test also
 * answers the ad request by hand through the world's fake client.
 */
using Norvale.Ads;
using Norvale.Ads.Example;
using Rookery.Engine.Ui;

namespace Rookery.Game.Tests.Ads.Library;

public sealed class BuildToolsTests
{
    [Fact]
    public void The_property_list_writer_indents_nested_tags_and_never_below_zero()
    {
        var plist = new PlistMaker();
        // A tag is written at the current indent and only then deepens it by two spaces, so the
        // first dict stands at column 0, its key at 2 and the inner true tag at 4.
        plist.BeginTag("dict");
        plist.AddKey("NSAppTransportSecurity");
        plist.BeginTag("dict");
        plist.AddTag("true", string.Empty);
        plist.EndTag("dict");
        plist.AddString("ok");
        plist.EndTag("dict");
        // No tag is open any more. The closing tag is still written, at column 0, because the
        // indent is held at zero; the two calls below push it down again with the same result.
        plist.EndTag("dict");
        plist.DecIndent();
        plist.SetIndent(-3);

        Assert.Equal(0, plist.GetIndent());
        Assert.Equal(
            "<plist>\n" +
            "<dict>\n" +
            "  <key>NSAppTransportSecurity</key>\n" +
            "  <dict>\n" +
            "    <true></true>\n" +
            "  </dict>\n" +
            "  <string>ok</string>\n" +
            "</dict>\n" +
            "</dict>\n" +
            "\n</plist>", plist.ToString());

        // Clear drops the text gathered so far, leaving only the wrapper that ToString puts around
        // the body.
        plist.SetIndent(1);
        plist.Clear();
        Assert.Equal("<plist>\n\n</plist>", plist.ToString());
    }

    public static TheoryData<string, PlacementRequestManager.State, double> Waits => new()
    {
        // after this call, the state it enters, and when it fetches again
        { "start", PlacementRequestManager.State.Request, 15 },
        { "failure", PlacementRequestManager.State.RequestWait, 5 },
        { "success", PlacementRequestManager.State.NextRequestWait, 300 },
        { "finish", PlacementRequestManager.State.FinishWait, 20 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void The_refetch_timer_fetches_again_once_its_state_has_lasted_its_time(string call, PlacementRequestManager.State state, double seconds)
    {
        var aw = new AdWorld();
        var timer = new Rookery.Engine.Scene.SceneObject(aw.World, "Timer").AddComponent<PlacementRequestManager>();
        int fetches = 0;
        timer.SetNewRequestAction(() => fetches++);
        aw.Step();

        switch (call)
        {
            case "start": timer.StartRequest(); break;
            case "failure": timer.RequestFailure(); break;
            case "success": timer.RequestSuccess(); break;
            case "finish": timer.FinishPlay(); break;
        }
        // Counted after the call, so a fetch made by the call itself is left out and every row can
        // expect exactly one more.
        int before = fetches;
        Assert.True(timer.EqualsState(state));
        // The two steps straddle the limit: for "start", 14.9 s brings no fetch and 15.1 s brings
        // one.
        aw.StepSeconds(seconds - 0.1);
        Assert.Equal(before, fetches);
        aw.StepSeconds(0.2);

        Assert.Equal(before + 1, fetches);
        Assert.True(timer.EqualsState(PlacementRequestManager.State.Request));
    }

    [Fact]
    public void The_refetch_timer_waits_for_nothing_in_standby()
    {
        var aw = new AdWorld();
        var timer = new Rookery.Engine.Scene.SceneObject(aw.World, "Timer").AddComponent<PlacementRequestManager>();
        int fetches = 0;
        timer.StartRequest(); // no fetch action yet: nothing happens
        timer.SetNewRequestAction(() => fetches++);
        // Switched off before the success is reported, which would otherwise begin the 300 s wait.
        // The 400 s stepped below outlast the longest wait in the table.
        timer.EffectiveEnable = false;
        timer.RequestSuccess();
        aw.StepSeconds(400);
        Assert.Equal(0, fetches);
        Assert.True(timer.EqualsState(PlacementRequestManager.State.Standby));
    }

    [Fact]
    public void The_sample_panel_logs_the_notifications_and_keeps_twenty_lines()
    {
        var aw = new AdWorld();
        var example = ExampleAdNetworkPanel.Build(aw.World);
        aw.Step();
        Assert.False(example.managerLogPanel!.ActiveSelf);

        example.OnRequestRewardedVideo();
        aw.Client.RaiseRequestSuccess(aw.Client.Last);
        // The text is compared letter for letter, so the spelling here must match what the panel
        // logs.
        Assert.Equal("OnRequestRewardedVideo:True\nVideo Request Succeess\n", example.log);

        for (int i = 0; i < 30; i++) example.AddLog("line " + i);
        Assert.Equal(20, example.log.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.StartsWith("line 10\n", example.log, StringComparison.Ordinal);

        // The manager's log panel starts hidden, so it is toggled on and given a frame before its
        // label is read.
        example.OnToggleManagerLog();
        aw.Step();
        Assert.Contains("ANM:OnRequestSuccess:rewarded_video", example.managerLogLabel!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_library_settings_keep_their_defaults_with_debug_mode_off()
    {
        var network = new AdNetworkSettingData();
        var mediation = new MediationSettingData();

        Assert.True(network.AutoConnect);
        Assert.False(network.DebugMode);
        Assert.Equal(string.Empty, network.Android_SDKKey + network.iOS_SDKKey + network.Android_Mediation_AppToken + network.iOS_Mediation_AppToken);
        Assert.True(mediation.Android_AdNetwork.enable && mediation.iOS_VideoAds.enable);
        Assert.EndsWith("/NorvaleAds", Consts.LIBRARY_ROOT_DIR, StringComparison.Ordinal);
        Assert.Equal(Consts.ANDROID_MANIFEST_DIR, Consts.MEDIATION_ANDROID_ASSETS_MOVE_DIR);
    }
}
