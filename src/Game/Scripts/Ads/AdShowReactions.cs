namespace ScratchCards.Scripts.Ads;

/// <summary>
/// What the ads manager does around one format's shows. <see cref="Closed"/> and <see cref="Failed"/> end a show and
/// restart the walk; <see cref="Refused"/> follows a held ad that could no longer be shown (the walk restarts itself).
/// </summary>
internal sealed record AdShowReactions(Action Opened, Action Clicked, Action Closed, Action<string> Failed, Action Refused);
