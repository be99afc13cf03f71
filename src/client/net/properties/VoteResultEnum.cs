/*
 * Records how a vote ended, in one byte; NotStated is the default.
 */
namespace Quorlane.Brackmoor.Net;

public enum VoteResultEnum : byte
{
    NotStated,
    Succeeded,
    Failed,
    Stopped,
}
