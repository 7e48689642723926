/*
 * Names the ad kind that an analytics plugin reports on.
 */
namespace Capsules.Framework.Analytics;

public enum ADAnalyticsType
{
    BANNER = 0,
    INST = 1,
    VIDEO = 2,
}
