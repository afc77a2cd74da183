namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>An entry's Unix seconds as the device's clock reads them.</summary>
public static class MessageDates
{
    public static DateTime Local(long unixSeconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixSeconds), Device.TimeZone).DateTime;
}
