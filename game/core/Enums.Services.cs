// The values are sent to the platform and to the statistics endpoint: append members, never reorder them.
namespace SDKs
{
    /// <summary>The kinds of level statistics sent through the platform.</summary>
    public enum LevelStatus
    {
        Start, Finish, Fail, GiveUp,
    }
}

namespace Net
{
    /// <summary>The message codes of the statistics endpoint, sent as the number "rpc".</summary>
    public enum RPC
    {
        RPCLevel = 1001, RPCLogin, RPCUpScore, RPCRanking,
    }
}
