using System.Text.Json.Serialization;

namespace RewardPopups;

[JsonConverter(typeof(JsonStringEnumConverter<DeviceType>))]
public enum DeviceType
{
    Both = 0,
    Android = 1,
    IOS = 2,
}

/// <param name="ForceShow">Offers the gift even to a version that has moved past it.</param>
/// <param name="UpdateMessage">Names a string of the rewards table, less its "update_".</param>
[method: JsonConstructor]
public readonly record struct UpdateRewardData(
    int UpdateIndex, int CoinsReward, string? UpdateMessage = null, bool ForceShow = false, DeviceType ShowToDevice = DeviceType.Both);

/// <param name="VersionIndex">The lowest gift number that this version still offers.</param>
public sealed record UpdateRewardList(int VersionIndex, IReadOnlyList<UpdateRewardData> UpdateRewards);

/// <summary>Gives the gifts that come with a new version, once each, to those who played before it.</summary>
public sealed class UpdateRewardController(UpdateRewardPopupFlowEntity popup, UserData userData, UpdateRewardList list)
    : AbstractController<UpdateRewardController>
{
    public Observable<Unit>? Check() => list.UpdateRewards.Where(IsDue).Select(popup.DisplayPopup).FirstOrDefault();

    protected override void InitializeController()
    {
        if (!TutorialStatus.IsTutorialEnded(LevelKindEnum.Main, userData.MainTutorialStep.Value))
        {
            userData.LastSeenUpdateReward = list.UpdateRewards.Select(gift => gift.UpdateIndex).Append(0).Max();
        }
    }

    private bool IsDue(UpdateRewardData gift) => gift.ShowToDevice != DeviceType.IOS
        && gift.UpdateIndex > userData.LastSeenUpdateReward
        && (gift.UpdateIndex >= list.VersionIndex || gift.ForceShow);
}
