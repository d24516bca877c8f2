namespace ScratchCards.Framework.Events;

// The handler family of the event bus. Each arity is its own delegate type, so that the bus can tell
// CallBack<int> from CallBack<float> by the exact runtime type.

public delegate void CallBack();

public delegate void CallBack<T>(T arg);

public delegate void CallBack<T1, T2>(T1 arg1, T2 arg2);

public delegate void CallBack<T1, T2, T3>(T1 arg1, T2 arg2, T3 arg3);

public delegate void CallBack<T1, T2, T3, T4>(T1 arg1, T2 arg2, T3 arg3, T4 arg4);

public delegate void CallBack<T1, T2, T3, T4, T5>(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5);
