// The outside client of the echo benchmark: keeps a number of packets in flight on each connection, sends a new one
// for each that comes back, and prints how many came back a second.
//
//   node client.js tcp|ws PORT CONNECTIONS IN_FLIGHT SECONDS
//
// A packet is a 7-byte head and a 20-byte body; over TCP a 4-byte big-endian length goes before it.
'use strict';

const net = require('node:net');
const WebSocket = require('ws');

const PACKET = 27;
const LENGTH_FIELD = 4;
const WARM_UP_MS = 1000;
const GIVE_UP_MS = 10000;

const [transport, port, connections, inFlight, seconds] = [
  process.argv[2], Number(process.argv[3]), Number(process.argv[4]), Number(process.argv[5]), Number(process.argv[6]),
];

function packet() {
  const bytes = Buffer.alloc(PACKET);
  bytes.writeUInt8(1, 0); // module
  bytes.writeInt8(1, 1); // command
  bytes.writeUInt8(1, 2); // flags
  bytes.writeInt32BE(7, 3); // sequence
  bytes.fill(0x2a, 7);
  return bytes;
}

/** As many length-prefixed packets in a row as may ever be sent at once. */
function tcpRun(count) {
  const one = Buffer.alloc(LENGTH_FIELD + PACKET);
  one.writeUInt32BE(PACKET, 0);
  packet().copy(one, LENGTH_FIELD);
  const run = Buffer.alloc(one.length * count);
  for (let i = 0; i < count; i++) one.copy(run, i * one.length);
  return run;
}

let echoed = 0;
let fail = (message) => {
  console.error(message);
  process.exit(1);
};

function openTcp(run) {
  return new Promise((resolve) => {
    const frame = LENGTH_FIELD + PACKET;
    const socket = net.connect({ port, host: '127.0.0.1', noDelay: true }, () => {
      socket.write(run.subarray(0, frame * inFlight));
      resolve();
    });
    let carried = 0;
    socket.on('data', (chunk) => {
      // Every packet that comes back is the same size, so only the count matters.
      const bytes = carried + chunk.length;
      const whole = Math.floor(bytes / frame);
      carried = bytes - whole * frame;
      if (whole === 0) return;
      echoed += whole;
      socket.write(run.subarray(0, frame * whole));
    });
    socket.on('error', (error) => fail(`tcp: ${error.message}`));
    socket.on('close', () => fail('tcp: the server closed the connection'));
  });
}

function openWs() {
  return new Promise((resolve) => {
    const message = packet();
    const socket = new WebSocket(`ws://127.0.0.1:${port}/`, { perMessageDeflate: false });
    socket.binaryType = 'nodebuffer';
    socket.on('open', () => {
      for (let i = 0; i < inFlight; i++) socket.send(message);
      resolve();
    });
    socket.on('message', (data) => {
      if (data.length !== PACKET) fail(`ws: a message of ${data.length} bytes came back`);
      echoed++;
      socket.send(message);
    });
    socket.on('error', (error) => fail(`ws: ${error.message}`));
    socket.on('close', () => fail('ws: the server closed the connection'));
  });
}

async function main() {
  setTimeout(() => fail('the server did not answer in time'), GIVE_UP_MS + WARM_UP_MS + seconds * 1000).unref();
  const run = transport === 'tcp' ? tcpRun(inFlight) : null;
  const opened = [];
  for (let i = 0; i < connections; i++) opened.push(transport === 'tcp' ? openTcp(run) : openWs());
  await Promise.all(opened);

  await new Promise((resolve) => setTimeout(resolve, WARM_UP_MS));
  const [startCount, start] = [echoed, process.hrtime.bigint()];
  await new Promise((resolve) => setTimeout(resolve, seconds * 1000));
  const elapsed = Number(process.hrtime.bigint() - start) / 1e9;
  const rate = (echoed - startCount) / elapsed;
  if (rate === 0) fail('nothing came back');
  console.log(Math.round(rate));
  fail = () => {};
  process.exit(0);
}

main();
