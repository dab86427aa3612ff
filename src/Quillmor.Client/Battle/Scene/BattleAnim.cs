namespace Quillmor.Client.Battle;

/// <summary>Relays the frame event with which a clip marks the end of an attack.</summary>
public sealed class BattleAnim : Component
{
    private const string AttackFinish = "AttackFinish";

    public Action<BattleAnim>? AttackFinishCallback { get; set; }

    public void AnimationEventDelegate(string eventText)
    {
        if (eventText == AttackFinish)
            AttackFinishCallback?.Invoke(this);
    }
}
