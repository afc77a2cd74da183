namespace Vorlane.GameCore.Features.Rate;

/// <summary>Why the rating dialog was not opened, in the order of the checks; or that it was.</summary>
public enum RateRequestStatus
{
    GameNotConnected = 0,
    DisabledInKuvo = 1,
    NotEnoughSessionTime = 2,
    NotEnoughTimeAfterResume = 3,
    NotEnoughOnlineTime = 4,
    NotEnoughSessionsCount = 5,
    NotEnoughTimePassedAfterPreviousRate = 6,
    AlreadyRated = 7,
    ShowingAlert = 8,
}
