using System.Collections;
using System.Numerics;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Shell.Gate;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Core;

/// <summary>
/// A press on a locked item: the padlock bounces with a soft thud and a small bubble says what
/// opens it. An item behind a video also asks the publisher for the rewarded slot, once a grown-up
/// has answered the parental gate; when the reward comes, the item opens for this visit.
/// </summary>
public sealed class ItemLockPress : Component
{
    public const float BubbleSeconds = 1.6f;

    public Node? bubble;
    public Node? badge;
    public AudioSource? voice;

    private Routine? showing;

    public void Pressed()
    {
        if (voice != null)
        {
            voice.mute = Prefs.GetInt(SettingsKeys.SoundOn, 1) != 1;
            voice.Play();
        }
        if (showing != null) StopCoroutine(showing);
        showing = StartCoroutine(Answer());
        var item = Node.Parent?.GetComponent<ItemState>();
        if (item?.StateOfItem == ItemState.StateOfItemEnum.Reward)
            ParentalGate.Ask("rewarded video " + AdSlots.Video, () => ZRKGlobal.StartAds().CallAds(AdSlots.Video, () => Rewarded(item)));
    }

    // The reward may come after the room was left.
    private void Rewarded(ItemState item)
    {
        if (item.IsDestroyed || IsDestroyed) return;
        item.UnlockItemForReward();
        Node.SetActive(false);
    }

    private IEnumerator Answer()
    {
        bubble?.SetActive(true);
        const float bounce = 0.4f;
        for (float t = 0f; t < bounce; t += Time.deltaTime)
        {
            float k = t / bounce;
            float s = 1f + 0.25f * MathF.Sin(k * MathF.PI) * (1f - k * 0.5f);
            if (badge != null) badge.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }
        if (badge != null) badge.LocalScale = Vector3.One;
        yield return new WaitForSeconds(BubbleSeconds - bounce);
        bubble?.SetActive(false);
        showing = null;
    }
}
