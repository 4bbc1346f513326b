// The yardstick of the echo benchmark: a plain echo that answers each packet on its own. It reads the packet's
// length, copies the packet, marks it answered in its flags byte and writes it back.
//
//   node echo.js tcp|ws PORT
'use strict';

const net = require('node:net');
const WebSocket = require('ws');

const LENGTH_FIELD = 4;
const FLAGS = 2;
const ANSWERED = 1;

const [transport, port] = [process.argv[2], Number(process.argv[3])];

function answer(bytes, flagsAt) {
  const copy = Buffer.from(bytes);
  copy[flagsAt] = ANSWERED;
  return copy;
}

function serveTcp(socket) {
  socket.setNoDelay(true);
  let pending = Buffer.alloc(0);
  socket.on('data', (chunk) => {
    pending = pending.length === 0 ? chunk : Buffer.concat([pending, chunk]);
    let at = 0;
    socket.cork();
    while (pending.length - at >= LENGTH_FIELD) {
      const end = at + LENGTH_FIELD + pending.readUInt32BE(at);
      if (end > pending.length) break;
      socket.write(answer(pending.subarray(at, end), LENGTH_FIELD + FLAGS));
      at = end;
    }
    socket.uncork();
    pending = pending.subarray(at);
  });
  socket.on('error', () => socket.destroy());
}

if (transport === 'tcp') {
  net.createServer(serveTcp).listen(port, '127.0.0.1', () => console.log('listening'));
} else {
  const server = new WebSocket.Server({ host: '127.0.0.1', port, perMessageDeflate: false }, () =>
    console.log('listening'));
  server.on('connection', (socket) => {
    socket.on('message', (data) => socket.send(answer(data, FLAGS)));
    socket.on('error', () => socket.terminate());
  });
}
