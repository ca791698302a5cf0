namespace Falvin.Game;

/// <summary>A piece whose solution is a place.</summary>
public interface ISliding : ISnapping
{
    SceneObject Owner { get; }

    Vector3 solution_position { get; set; }

    /// <summary>Lets pieces of one template trade solutions, so that swapped twins do not cross over in the snap.</summary>
    static void MatchTwins(ISliding[] pieces)
    {
        foreach (ISliding one in pieces)
        {
            foreach (ISliding other in pieces.Where(other => other.Owner.Name == one.Owner.Name))
            {
                if (Travel(one, other) + Travel(other, one) < Travel(one, one) + Travel(other, other))
                    (one.solution_position, other.solution_position) = (other.solution_position, one.solution_position);
            }
        }

        static float Travel(ISliding piece, ISliding to) => Vector3.Distance(piece.Owner.Transform.LocalPosition, to.solution_position);
    }
}
