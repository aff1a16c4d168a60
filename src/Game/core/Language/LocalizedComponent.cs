using Engine;

/// <summary>
/// A component that follows every language change from the moment it subscribes until it is
/// destroyed, also while its page is hidden. One subscription per component; a copied component
/// makes its own.
/// </summary>
public abstract class LocalizedComponent : Component
{
    private bool subscribed;

    /// <summary>Subscribes to language changes once; a second call does nothing.</summary>
    protected void FollowLanguage()
    {
        if (subscribed) return;
        LocalizationMgr.OnLocalize += OnLanguageChanged;
        subscribed = true;
    }

    /// <summary>The game language changed from <paramref name="oldLang"/>.</summary>
    protected abstract void OnLanguageChanged(int oldLang);

    // A copied component starts unsubscribed whatever its original was: the copy has its own subscription to make.
    protected override void OnCloned(Component original) => subscribed = false;

    // Called only for a component that woke; a subscription is made no earlier than that.
    protected override void OnDestroy()
    {
        if (!subscribed) return;
        LocalizationMgr.OnLocalize -= OnLanguageChanged;
        subscribed = false;
    }
}
