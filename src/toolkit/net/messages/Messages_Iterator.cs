namespace kel;

/// <summary>Walks through this frame's messages of some types, in the order of their arrival.</summary>
public sealed class Messages_Iterator(Message_Protocol mp, params int[] types)
{
    private readonly int[] positions = new int[types.Length];

    /// <summary>The message that the last step found.</summary>
    public Message message { get; private set; }

    public bool next_message()
    {
        int earliest = -1;
        for (int i = 0; i < types.Length; i++)
        {
            List<Message> received = mp.recv_messages_of_last_frame_by_type[types[i]];
            if (positions[i] < received.Count && (earliest < 0 || received[positions[i]].incremental_id < message.incremental_id))
            {
                earliest = i;
                message = received[positions[i]];
            }
        }

        if (earliest >= 0)
            positions[earliest]++;
        return earliest >= 0;
    }
}
