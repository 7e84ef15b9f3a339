/*
 * Takes the place of the network in a download test: the request succeeds at once with status 200
 * and no connection, and the fault lies in the response's content, so it only shows while the body
 * is being read. All reads end in the span overload of Read, where one flag decides between bytes
 * and the exception.
 */
namespace Framework.Tests.Download;

/// <summary>
/// Answers every request with a body that delivers some bytes and then fails with an exception no
/// transfer expects, a fault a real server cannot be made to produce on demand.
/// </summary>
internal sealed class BreakingBodyHandler : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StreamContent(new BreakingStream()) });

    private sealed class BreakingStream : Stream
    {
        /// <summary>
        /// Set by the first read and never reset, so a stream serves one response only; SendAsync
        /// makes a new one per request.
        /// </summary>
        private bool _sentFirstBytes;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            if (_sentFirstBytes)
            {
                // The download test expects this type name and message in its failure event, so
                // the two must change together.
                throw new NotSupportedException("the body broke");
            }

            _sentFirstBytes = true;
            // Needs room for 10 bytes; a shorter buffer makes the range throw
            // ArgumentOutOfRangeException here.
            buffer[..10].Fill(7);
            return 10;
        }

        /// <summary>
        /// Read runs before any ValueTask exists, so the second call throws straight at the caller
        /// instead of returning a faulted task.
        /// </summary>
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            ValueTask.FromResult(Read(buffer.Span));

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
