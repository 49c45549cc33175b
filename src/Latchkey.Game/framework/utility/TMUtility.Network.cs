using System.Net.NetworkInformation;

namespace Tamrel;

public static partial class TMUtility
{
    /// <summary>
    /// The machine reaches the network through a local-area link: an up Ethernet or Wi-Fi interface,
    /// neither loopback nor tunnel, with a default gateway.
    /// </summary>
    public static bool IsWifi()
    {
        try
        {
            foreach (NetworkInterface nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (IsLocalAreaLink(nic.OperationalStatus, nic.NetworkInterfaceType) && HasDefaultGateway(nic))
                {
                    return true;
                }
            }
        }
        catch (NetworkInformationException)
        {
            // No readable interface table: no network to speak of.
        }

        return false;
    }

    internal static bool IsLocalAreaLink(OperationalStatus status, NetworkInterfaceType type)
    {
        if (status != OperationalStatus.Up)
        {
            return false;
        }

        return type switch
        {
            NetworkInterfaceType.Ethernet or NetworkInterfaceType.Ethernet3Megabit or NetworkInterfaceType.FastEthernetT
                or NetworkInterfaceType.FastEthernetFx or NetworkInterfaceType.GigabitEthernet or NetworkInterfaceType.Wireless80211 => true,
            _ => false,
        };
    }

    private static bool HasDefaultGateway(NetworkInterface nic)
    {
        foreach (GatewayIPAddressInformation gateway in nic.GetIPProperties().GatewayAddresses)
        {
            if (!gateway.Address.Equals(System.Net.IPAddress.Any) && !gateway.Address.Equals(System.Net.IPAddress.IPv6Any))
            {
                return true;
            }
        }

        return false;
    }
}
