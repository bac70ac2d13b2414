using Arcline.Game.Enemies.Gunners;
using Arcline.Platform.Animation;

namespace Arcline.Game.Enemies.ShieldBearers;

/// <summary>
/// The patrolling gunner behind a shield: it plays "ShieldEnd" as it detects the hero and
/// "ShieldStart" as it loses the hero; everything else is the gunner's.
/// </summary>
public class EnemyController4 : EnemyController1
{
    public const string ShieldStart = "ShieldStart";
    public const string ShieldEnd = "ShieldEnd";

    public ClipAnimation? shield;
    public bool locking;

    protected override void Update()
    {
        FiringStep();
        if (detection == locking)
        {
            return;
        }
        locking = detection;
        shield?.Play(detection ? ShieldEnd : ShieldStart);
    }
}
