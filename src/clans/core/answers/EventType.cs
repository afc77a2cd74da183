/*
 * Tells kinds of clan event apart; an unset value reads as Undefined.
 */
namespace Vorlane.Clans.Model.Events;

public enum EventType
{
    Undefined = 0,
    Battle = 1,
}
