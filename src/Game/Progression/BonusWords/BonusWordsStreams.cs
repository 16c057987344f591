namespace BonusWords;

/// <summary>The coins of a full gauge have been credited, and the gauge is empty again.</summary>
public interface IBonusWordsRewardClaimedStream : IStream<Unit>
{
    void OnNext(Unit value);
}

public sealed class BonusWordsRewardClaimedStream : SubjectStream<Unit>, IBonusWordsRewardClaimedStream;

public interface ICloseBonusWordsRewardPopupStream : IStream<Unit>
{
    void OnNext(Unit value);
}

public sealed class CloseBonusWordsRewardPopupStream : SubjectStream<Unit>, ICloseBonusWordsRewardPopupStream;
