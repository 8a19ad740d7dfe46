using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hueknot.Tests.Data.Net;

/// <summary>Two real HTTP hosts on loopback. The test answers each call itself, byte by byte if it likes.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener[] m_Hosts = [new(IPAddress.Loopback, 0), new(IPAddress.Loopback, 0)];
    private readonly ConcurrentQueue<Call> m_Calls = [];

    public LoopbackServer()
    {
        foreach ((int index, TcpListener host) in m_Hosts.Index())
        {
            host.Start();
            new Thread(() => Listen(host, index)) { IsBackground = true }.Start();
        }
    }

    public string[] HostNames => [.. m_Hosts.Select(host => host.LocalEndpoint.ToString()!)];

    /// <summary>In the order of their arrival.</summary>
    public Call[] Calls => [.. m_Calls];

    public void Dispose()
    {
        Array.ForEach(m_Hosts, host => host.Stop());
        Array.ForEach(Calls, call => call.HangUp());
    }

    private void Listen(TcpListener host, int index)
    {
        try
        {
            while (true)
            {
                TcpClient client = host.AcceptTcpClient();
                new Thread(() => Receive(client, index)) { IsBackground = true }.Start();
            }
        }
        catch (Exception stopped) when (stopped is SocketException or InvalidOperationException)
        {
        }
    }

    private void Receive(TcpClient client, int host)
    {
        try
        {
            var reader = new StreamReader(client.GetStream());
            var head = new List<string>();
            while (reader.ReadLine() is { Length: > 0 } line)
                head.Add(line);
            if (head.Count > 0)
                m_Calls.Enqueue(new Call(client, host, head));
        }
        catch (IOException)
        {
            client.Dispose();
        }
    }

    internal sealed class Call(TcpClient client, int host, List<string> head)
    {
        public int Host => host;

        /// <summary>The request line and the headers.</summary>
        public IReadOnlyList<string> Head => head;

        public string Name => head[0].Split(' ')[1].TrimStart('/');

        /// <summary>The client has closed the connection.</summary>
        public bool IsAbandoned => client.Client.Poll(0, SelectMode.SelectRead) && client.Available == 0;

        public void Answer(int status = 200, string body = "ok")
        {
            SendHead(status, body.Length);
            Send(body);
        }

        public void SendHead(int status, int length) =>
            Send($"HTTP/1.1 {status} -\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n");

        public void Send(string text) => client.Client.Send(Encoding.UTF8.GetBytes(text));

        public void HangUp() => client.Dispose();
    }
}
