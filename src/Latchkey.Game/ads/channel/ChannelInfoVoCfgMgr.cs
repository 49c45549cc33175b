using Tamrel;

namespace TMChannel;

/// <summary>The channel table: one row per ID.</summary>
public sealed class ChannelInfoVoCfgMgr : CCfg1KeyMgrTemplate<ChannelInfoVoCfgMgr, int, ChannelInfoVo>
{
}
