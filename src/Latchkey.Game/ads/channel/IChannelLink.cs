namespace TMChannel;

/// <summary>A script that a channel row adds and hands the row's settings to.</summary>
public interface IChannelLink
{
    void ChannelLink(object obj);
}
