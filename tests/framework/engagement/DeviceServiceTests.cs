/*
 * Checks that vibration depends on the device and on a saved setting, and that a cancelled sign-in
 * is both answered and stored.
 */
using Vorlane.GameCore.Features.PlayService;
using Vorlane.GameCore.Features.Vibration;

namespace Vorlane.Framework.Tests.Engagement;

public sealed class DeviceServiceTests : EngagementStage
{
    [Fact]
    public void It_vibrates_only_with_a_vibrator_and_the_players_leave_which_is_saved()
    {
        Launch(new VibrationFeature());
        // Not yet enabled, so this call leaves no trace. The setting made next is read back by the
        // second launch, where two of three calls vibrate.
        Features.Vibration().HighVibrate();
        Features.Vibration().Enable = true;
        Close();

        Launch(new VibrationFeature());
        Features.Vibration().MediumVibrate();
        Features.Vibration().FewVibrates();
        Vibration.HasVibrator = false;
        Features.Vibration().HighVibrate();
        Assert.Equal(["vibrate {'milliseconds':30}", "vibrate {'pattern':[0,40,60,40,60,40],'repeat':-1}"], Calls(Vibration.Service));
    }

    [Fact]
    public void A_cancelled_sign_in_answers_false_and_is_remembered()
    {
        // Starts as null, so that false proves the callback has run.
        bool? signedIn = null;
        GameServiceUser.Cancels = true;
        PlayServiceFeature.SignIn(success => signedIn = success);
        Frame();
        Assert.Equal((false, "Authentication canceled"), (signedIn, StoredSettings.GetString("last_state_authenticated_play_service")));
    }
}
